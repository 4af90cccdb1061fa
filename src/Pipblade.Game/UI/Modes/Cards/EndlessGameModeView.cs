/*
 * Ties endless mode to the shared card: Build names its texts and picture, and a press opens the
 * entry window, which starts the run itself.
 */
namespace Pipblade.Game.UI.Modes.Cards;

/// <summary>The card of endless mode.</summary>
public sealed class EndlessGameModeView : GameModeView
{
    public override Type GameModeType => typeof(EndlessGameMode);

    public static EndlessGameModeView Build(SceneObject parent) =>
        BuildCard<EndlessGameModeView>(parent, "Endless", "Modes/EndlessGate");

    protected override void OnEnterModeButtonClicked() =>
        Service.UI.CreateWindow<EndlessEnterIntroWindow>(WindowGroup.Overlay);
}
