namespace Pipblade.Game.UI.Modes.Mining;

/// <summary>The door to the mine. It offers the cheapest entry that this period has left: free, a video, or a ticket.</summary>
public sealed partial class GoldMineEnterIntroWindow : Window
{
    private KitButton _enterModeButton = null!;
    private RewardVideoButton _rewardVideoButton = null!;
    private ExchangeButton _enterForGemsButton = null!;
    private GoldMineGameMode? _entries;

    public void Setup(GoldMineGameModeView view)
    {
        var mode = _entries = view.GoldMineGameMode;
        if (mode.HasFreeEntry)
            SetupFreeEntry(mode);
        else if (mode.RvUsed)
            SetupPaidEntry(view.ModeConfig.EntryCost);
        else
            SetupRVEntry();
    }

    /// <summary>The free entry stays on offer until it is used, and a new period begins with it.</summary>
    private void SetupFreeEntry(GoldMineGameMode mode)
    {
        mode.StartNewPeriod();
        ShowOnly(_enterModeButton.Node);
    }

    private void SetupRVEntry() => ShowOnly(_rewardVideoButton.Node);

    private void SetupPaidEntry(CurrencyPair cost)
    {
        ShowOnly(_enterForGemsButton.Node);
        _enterForGemsButton.Setup(() => BuyTicket(cost), cost);
    }

    private void ShowOnly(Node entry)
    {
        foreach (
            var button in (ReadOnlySpan<Node>)[_enterModeButton.Node, _rewardVideoButton.Node, _enterForGemsButton.Node]
        )
            button.SetActive(button == entry);
    }

    private void OnEnterButtonClicked()
    {
        _entries?.UseFreeEntry();
        Enter();
    }

    private void ListenRVCompleted(bool success)
    {
        if (!success || IsClosing)
            return;

        _entries?.UseVideoEntry();
        Enter();
    }

    private void BuyTicket(CurrencyPair cost)
    {
        if (Service.Wallet.TrySpend(cost, TransactionPlacement.GoldMineTicket))
            Enter();
    }

    private void Enter()
    {
        Service.GameFlow.StartGameMode<GoldMineGameMode>();
        Close();
    }
}
