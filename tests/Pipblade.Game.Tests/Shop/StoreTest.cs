namespace Pipblade.Game.Tests.Shop;

/// <summary>A player late in the second realm, for whom all of the store is open.</summary>
public abstract class StoreTest : GameTest
{
    protected static int Gems => Balance(CurrencyType.Gems);

    protected static int Balance(CurrencyType currency) => Service.Wallet.GetAmountOf(currency);

    protected static void SetBalance(CurrencyType currency, int amount)
    {
        Service.Wallet.TrySpend(currency, Balance(currency), TransactionPlacement.Unknown);
        Service.Wallet.Add(currency, amount, TransactionPlacement.Unknown);
    }

    protected void Start(Action? prepare = null) => Game.StartInLobby(new(2, 4, 1), prepare);

    protected void Restart(TimeSpan away = default)
    {
        Game.Restart(away).WaitFor<MenuWindowFacade>();
        Game.WaitUntilGone<SceneLoadingWindow>();
    }

    /// <summary>Starts with a network whose videos cover nothing, and end only when the test says so.</summary>
    protected SlowAdNetwork StartWithSlowVideos()
    {
        var network = new SlowAdNetwork();
        Game.ProvidePlatform = () => Stage.Provide<IAdNetwork>(network);
        Start();
        return network;
    }

    protected sealed class SlowAdNetwork : IAdNetwork
    {
        public List<Action<bool>> Pending { get; } = [];
        public bool IsAdFree { get; set; }

        public void ReportRewardedVideoOffered(string placement) { }

        public void ShowRewardedVideo(Action<bool> onClosed, string placement) => Pending.Add(onClosed);

        public void ShowInterstitial(Action<bool> onClosed, bool ignoreConditions, string placement) => onClosed(false);
    }
}
