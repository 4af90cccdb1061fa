namespace Pipblade.Game.UI.Modes.Pvp.Waiting;

/// <summary>A wait for the rivals between two rounds, for a match that has no shop to wait in.</summary>
public sealed class PvPRoundWaitingWindow : PvPWaitingWindow
{
    protected override void OnCreate() => Title.Text = PvpScreens.RoundText();

    protected override void OnCancelButtonClicked() =>
        Service.UI.CreateWindow<AreYouSureExitPopupWindow>(WindowGroup.Overlay);

    protected override void OnUpdate()
    {
        if (Service.PvpService.WasAbandoned)
            Close();
        else
            base.OnUpdate();
    }

    protected override void OnWaitingCompleted()
    {
        Service.UI.TryClose<AreYouSureExitPopupWindow>();
        Close();
        Service.Sequence.StartSequence(new PvPModeSpawnDungeonSequence());
    }

    [Template]
    private static PvPRoundWaitingWindow Build() => Compose<PvPRoundWaitingWindow>();
}
