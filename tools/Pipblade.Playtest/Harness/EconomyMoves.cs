namespace Pipblade.Playtest.Harness;

/// <summary>Videos, balances and the progression road.</summary>
public static class EconomyMoves
{
    extension(GameDriver game)
    {
        /// <summary>Sits through the video that a press has just started.</summary>
        public void WatchVideo()
        {
            game.WaitFor<PlaceholderVideoWindow>();
            game.WaitUntilGone<PlaceholderVideoWindow>();
        }

        /// <summary>Closes the video that a press has just started, which earns nothing.</summary>
        public void AbandonVideo()
        {
            game.Press("Video.GiveUp");
            game.WaitUntilGone<PlaceholderVideoWindow>();
        }

        public void SetBalance(CurrencyType currency, int balance) =>
            Service.Wallet.Add(currency, balance - Service.Wallet.GetAmountOf(currency), TransactionPlacement.Unknown);

        /// <summary>Opens a feature, by putting the player where the road gives it.</summary>
        public void ReachRoad(DungeonRewardType unlock) =>
            game.ReachRoad(ConfigsData.ProgressionRoad.GetUnlockPosition(unlock));

        /// <summary>Counts the road as walked and collected up to a position. The campaign's own position stays.</summary>
        public void ReachRoad(int continuousDungeonNo)
        {
            var place = Service.Level.ContinuousDungeonNoToDisplayedLevel(continuousDungeonNo);
            var lessons = Service.Level.Funnel.Biomes[place.BiomeId].NonLoopedDungeons.Count;
            Service.ProgressionRoad.TrySettingHighestContinuousDungeonNo(
                place with
                {
                    DungeonNo = place.DungeonNo + lessons,
                },
                forceSet: true
            );
            Service.ProgressionRoad.SetLastClaimedRewardContinuousDungeonNo(continuousDungeonNo);
        }
    }
}
