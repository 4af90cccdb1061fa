namespace Pipblade.Game.App.Flow.Runs;

/// <summary>Ends a classic run whose realm has been cleared, and returns to the lobby.</summary>
public sealed class TryExitBiomeAfterWinSequence : ClassicRunSequence
{
    public TryExitBiomeAfterWinSequence()
    {
        Append(Service.Charms.SetInitialCharmsSetup);
        if (Service.Level.IsInEndlessMode)
            return;

        Append(Service.Bag.SetInitialBagSetup);
        Append(Service.Wallet.SetInitialWalletSetup);

        // The upload follows the reset, or a restored copy would carry this run's charms into the next realm.
        AppendElement(new WaitForAsyncElement(Service.Get<CloudSaveService>().SaveToCloud));
        AppendRunProgress();
        Append(Service.GameFlow.ExitCurrentGameMode);
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
    }
}
