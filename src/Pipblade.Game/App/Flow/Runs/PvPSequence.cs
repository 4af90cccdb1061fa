namespace Pipblade.Game.App.Flow.Runs;

/// <summary>The steps that the flows of an arena match have in common.</summary>
public abstract class PvPSequence : SideModeSequence
{
    protected static PvpService Match => Service.PvpService;

    protected void AppendShopBarsRemoval()
    {
        AppendElement(new CloseWindowElement<ResourcesWindow>());
        AppendElement(new CloseWindowElement<PvpShopTimerWindow>());
    }

    /// <summary>Stops the match where it stands, and pays for the rounds that are behind the player.</summary>
    protected void AppendDropOut()
    {
        Append(Match.PrepareForAbandon);
        Append(Match.StopPlay);
        AppendElement(new CloseWindowElement<PvpShopWindow>());
        AppendShopBarsRemoval();
        AppendModeReset();
        AppendWindow<PvPLevelFailedWindow>(WindowGroup.Popup);
    }
}
