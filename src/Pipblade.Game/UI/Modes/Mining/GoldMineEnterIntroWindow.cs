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
        var isFree = mode.HasFreeEntry;
        if (isFree)
            mode.StartNewPeriod();

        _enterModeButton.SetActive(isFree);
        _rewardVideoButton.SetActive(!isFree && !mode.RvUsed);
        _enterForGemsButton.SetActive(!isFree && mode.RvUsed);
        _enterForGemsButton.Setup(() => BuyTicket(view.ModeConfig.EntryCost), view.ModeConfig.EntryCost);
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
