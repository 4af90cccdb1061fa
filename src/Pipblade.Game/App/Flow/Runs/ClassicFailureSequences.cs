namespace Pipblade.Game.App.Flow.Runs;

/// <summary>Ends a classic or endless run with a lost battle, and returns to the lobby.</summary>
public sealed class LoseClassicModeSequence : ClassicRunSequence
{
    public LoseClassicModeSequence()
    {
        Append(() => Service.GameFlow.WasPreviousClassicBattleLost = true);
        Append(Service.Analytics.OnGameFailed);
        Append(Service.StarChallengeService.DeactivateChallenges);
        AppendRunReset();
        AppendAllowanceReset();
        Append(Service.BlessingsService.DeactivateBlessings);
        AppendElement(new ShowInterstitialElement("ClassicLose"));
        AppendFailedWindow();
        AppendRunProgress();
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
    }
}

/// <summary>Ends a classic or endless run that the player gave up on the map.</summary>
public sealed class AbandonClassicModeSequence : ClassicRunSequence
{
    public AbandonClassicModeSequence()
    {
        AppendSurrender();
        AppendRunFailure(reportAfterReset: Service.Analytics.OnAbandonBattle);
        AppendFailedWindow(saveMeanwhile: new SaveGameElement());
        AppendRunProgress();
    }
}

/// <summary>Ends a classic or endless run that the player gave up in a battle.</summary>
public sealed class ExitBattleClassicModeSequence : ClassicRunSequence
{
    public ExitBattleClassicModeSequence()
    {
        AppendSurrender();
        AppendRunFailure(reportAfterReset: Service.Analytics.OnGameFailed);
        AppendFailedWindow(saveMeanwhile: new SaveGameElement(SaveService.DefaultSave));
        AppendRunProgress();
    }
}
