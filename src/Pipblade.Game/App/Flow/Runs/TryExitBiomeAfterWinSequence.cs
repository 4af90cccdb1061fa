namespace Pipblade.Game.App.Flow.Runs;

/// <summary>Ends a classic run whose realm has been cleared, and returns to the lobby.</summary>
public sealed class TryExitBiomeAfterWinSequence : ClassicRunSequence
{
    public TryExitBiomeAfterWinSequence()
    {
        if (Service.Level.IsInEndlessMode)
        {
            Append(Service.Charms.SetInitialCharmsSetup);
            return;
        }

        // The upload follows the reset, or a restored copy would carry this run's charms into the next realm.
        AppendRunReset();
        AppendElement(new WaitForAsyncElement(Service.Get<CloudSaveService>().SaveToCloud));
        AppendRunProgress();
        Append(Service.GameFlow.ExitCurrentGameMode);
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
    }
}
