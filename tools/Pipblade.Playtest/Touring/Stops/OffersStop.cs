namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The exchange popup, the stand-in for a video, and the buttons that lead to them beside every chest.</summary>
public sealed class OffersStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartAt(new LevelProgress(1, 3, 1)).WaitUntilGone<SceneLoadingWindow>();
        tour.ShootWindow<ExchangePopup>(popup => popup.SetGemsExchange(new CurrencyPair(CurrencyType.Coins, 325)));
        tour.ShootWindow<PlaceholderVideoWindow>(group: WindowGroup.Overlay);

        var sheet = Composing.Root<Image>().Stretch().Tinted(Tone.Panel.Base);
        var column = sheet.Column(40).Stretch(30);
        var chests = column.Grid(4, 250, 280, 10).StretchX();
        foreach (var chest in ConfigsData.ChestConfigs.Configs)
            chests.Image(chest.ChestIcon).Label(chest.ChestName, TextStyle.Caption).At(Anchor.Bottom, 0, 10);

        var (prices, videos) = (column.Row(24), column.Row(24));
        // As at every price in the game, the player gets something for it: here, some Coins.
        void Buy() => Service.Wallet.Add(CurrencyType.Coins, 100, TransactionPlacement.Unknown);
        prices.ExchangeButton().Setup(Buy, new CurrencyPair(CurrencyType.Gems, 1200));
        prices.ExchangeButton().Setup(Buy, new CurrencyPair(CurrencyType.Coins, 0));
        videos.RewardVideoButton("Common.Claim", RVPlacement.Revive);
        videos.RewardVideoButton("Common.Claim", RVPlacement.Revive).ForceForFreeForNextUse();
        sheet.Node.Spawn(Service.UI.GetCanvas(WindowGroup.Overlay).Node);
        tour.Shoot("Chests");
    }
}
