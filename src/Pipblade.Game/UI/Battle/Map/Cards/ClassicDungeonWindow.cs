/*
 * Stretches a backdrop, the card list and an exit button into one window, and decides on creation
 * whether the exit is shown.
 */
namespace Pipblade.Game.UI.Battle.Map.Cards;

/// <summary>The older map: the dungeon's levels as a list of cards.</summary>
public sealed class ClassicDungeonWindow : ClassicDungeonWindowFacade, IStraightLevelsMap
{
    private Button _exitButton = null!;

    public DungeonView DungeonView { get; private set; } = null!;

    protected override void OnCreate()
    {
        _exitButton.SetActive(CanShowExitButton());
        // The view also calls Setup when it starts; whichever call comes second finds the cards
        // built and only refreshes them.
        DungeonView.Setup();
    }

    [Template]
    private static ClassicDungeonWindow Build()
    {
        var window = Composing.Root<ClassicDungeonWindow>().Stretch();
        window.Backdrop();
        window.DungeonView = DungeonView.Build(window);
        window._exitButton = BuildExitButton(window);
        return window.With(new CurtainFader());
    }
}
