namespace Pipblade.Game.UI.Modes.Cards;

/// <summary>The card of the treasure hunt. It is always open: the entry window says whether the floor is.</summary>
public sealed class TreasureHuntGameModeView : GameModeView
{
    public override Type GameModeType => typeof(TreasureHuntGameMode);

    public static TreasureHuntGameModeView Build(SceneObject parent) =>
        BuildCard<TreasureHuntGameModeView>(parent, "TreasureHunt", "Treasure/SunkenOpen", showsLock: false);

    protected override void OnEnterModeButtonClicked() =>
        Service.UI.CreateWindow<TreasureHuntEnterIntroWindow>(WindowGroup.Popup);
}
