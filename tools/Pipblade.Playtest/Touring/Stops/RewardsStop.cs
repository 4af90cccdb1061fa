/*
 * Opens one chest as a player would, from its details to its doubled cards, then shows the reward
 * windows one after another with contents made up for them. The first half depends on the balance
 * set at the start and on each press following the last. The second half needs no play: ShowItems
 * builds the rewards and its local Shoot opens, shoots and closes a window for each.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>A chest from its price to its doubled cards, and every window that shows what has been given.</summary>
public sealed class RewardsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        // One silver key is there to pay for the chest that OpenChest picks by that currency.
        game.StartInLobby(new LevelProgress(2, 5, 1), () => game.SetBalance(CurrencyType.SilverKey, 1));
        OpenChest(game, tour);
        ShowItems(tour);
    }

    private static void OpenChest(GameDriver game, Tour tour)
    {
        var chest = ConfigsData.ChestConfigs.Configs.First(chest => chest.Currency == CurrencyType.SilverKey);
        Service
            .UI.CreateWindow(chest.ChestDetailsWindow, WindowGroup.Default)
            .Setup(chest, TransactionPlacement.DungeonMediumChestShop);
        game.Run(0.5f);
        tour.Shoot("ChestContents");
        game.Press("Info");
        // An info button whose bubble is open shows it again, which is no change: its answer is judged above.
        tour.Shoot("ChestDetails");
        game.Press("Buy");
        tour.Shoot("ChestClosed");
        // Each tap brings out the next card, here the coins and then the shards. RevealChest
        // passes the remaining cards until the offer to double them appears.
        game.TapChest();
        tour.Shoot("ChestCoins", after: 2f);
        game.TapChest();
        tour.Shoot("ChestShards", after: 2f);
        game.RevealChest();
        tour.Shoot("ChestOffer");
        // The doubling is paid for with a video, so the doubled cards can be shot only once it has
        // been watched.
        game.Press("Chest.DoubleAll");
        game.WatchVideo();
        tour.Shoot("ChestDoubled", after: 2f);
        game.Press("Common.Continue");
    }

    private static void ShowItems(Tour tour)
    {
        var charms = new DungeonReward
        {
            RewardType = DungeonRewardType.CharmUnlock,
            Charms = [.. ConfigsData.CharmConfigs.Configs.TakeLast(5)],
        };
        var tokens = new DungeonReward
        {
            ForcedCombinations = new() { [CombinationType.ThreeOfAKind] = 12, [CombinationType.FullHouse] = 5 },
        };
        var gems = new DungeonReward { CurrencyType = CurrencyType.Gems, Amount = 60 };
        var coins = new CurrencyLootboxRewardResult { CurrencyType = CurrencyType.Coins, Amount = 120 };
        // The query runs only when the window reads it, and makes new rewards at each reading.
        var powerUps = ConfigsData.PowerUpConfigs.Configs.Select(powerUp => new PowerUpsReward(powerUp, 3));

        Shoot<CharmBoxRewardsWindow>(window => window.Setup(charms, null));
        Shoot<CombinationRewardsWindow>(window => window.Setup(tokens, null, false));
        Shoot<DiceShardsRewardsWindow>(window => window.Setup(Claimed(DungeonRewardType.DiceShard), null, false));
        Shoot<RuneShardsRewardsWindow>(window => window.Setup(Claimed(DungeonRewardType.RuneShard), null, false));
        Shoot<SwordChestRewardsWindow>(window => window.Setup(new DungeonReward(), null));
        Shoot<TableUnlockRewardsWindow>(window =>
            window.Setup(new DungeonReward { Table = ConfigsData.TablesConfig.Tables[2] })
        );
        Shoot<PowerUpsRewardWindow>(window => window.Setup(powerUps, null));
        Shoot<ProgressionRewardsWindow>(window => window.Setup([gems, charms]));
        Shoot<LootboxRewardResultsWindow>(window => window.Setup([coins], Theme.Picture("Chests/DungeonSmallOpen")));
        Shoot<LootingRewardsWindow>(window => window.OpenChestAnim());

        // Shots are named after the window type, so two calls with the same type would give two
        // shots one name. The window is closed afterwards so that the next one is not shot on top
        // of it.
        void Shoot<T>(Action<T> setUp)
            where T : Window
        {
            var window = Service.UI.CreateWindow<T>(WindowGroup.Popup).With(setUp);
            tour.Shoot(typeof(T).Name, after: 2f);
            window.Close();
        }
    }

    /// <summary>
    /// The shard windows are given a reward that has already been claimed, so Claim must run before
    /// the reward is handed over.
    /// </summary>
    private static DungeonReward Claimed(DungeonRewardType kind)
    {
        var reward = new DungeonReward { RewardType = kind, Amount = 30 };
        reward.Claim();
        return reward;
    }
}
