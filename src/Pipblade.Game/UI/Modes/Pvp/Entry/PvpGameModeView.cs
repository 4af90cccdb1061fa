/*
 * Builds on the modes' common card, and answers a press by opening the entry window over it.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Entry;

/// <summary>The arena's card on the modes tab.</summary>
public sealed class PvpGameModeView : GameModeView
{
    public override Type GameModeType => typeof(PvPGameMode);

    public static PvpGameModeView Build(SceneObject parent) => BuildCard<PvpGameModeView>(parent, "Pvp", "Arena/Crest");

    protected override void OnEnterModeButtonClicked() =>
        Service.UI.CreateWindow<PvpEnterIntroWindow>(WindowGroup.Overlay);
}
