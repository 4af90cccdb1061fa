namespace Pipblade.Playtest.Bots;

/// <summary>Makes up players who have come some way, so that the bots need not play the whole campaign to try its end.</summary>
public static class Veteran
{
    private const int PocketMoney = 3000;
    private const int MostExtraDice = 30;
    private const int MostEssence = 600;
    private const int MostExtraHealth = 600;

    /// <summary>The first level of any dungeon after the tutorial's. The game must be running.</summary>
    public static LevelProgress AnyDungeon(Random luck) =>
        luck.Pick([
            .. Service
                .Level.Funnel.Biomes.SelectMany(
                    (realm, id) =>
                        Enumerable
                            .Range(1, realm.DungeonsCount)
                            .Select(dungeonNo => new LevelProgress(id + 1, dungeonNo, 1))
                )
                .Where(level => level >= LobbyMoves.FirstOrdinaryDungeon),
        ]);

    /// <summary>Saves a player who stands in the lobby at that level, and to whom the road still owes all its rewards.</summary>
    public static void Save(GameDriver game, LevelProgress level)
    {
        game.StartInLobby(level);
        Service.Player.SetInitialHealth();
        var classic = ConfigsData.GameModeConfigs.Configs.OfType<ClassicGameModeConfig>().First();
        Service.Bag.SetInitialBagSetup(classic.InitialDiceConfig, classic.InitialDiceCount);
        var unlocked = Service.Combinations.UnlockedCombinationTypes;
        foreach (var type in Enum.GetValues<CombinationType>().Except(unlocked).ToList())
        {
            unlocked.Add(type);
            Service.Combinations.GetComboData(type).UpgradeLevel = 0;
        }

        Service.ProgressionRoad.SetLastClaimedRewardContinuousDungeonNo(0);
        Service.Save.Commit();
    }

    /// <summary>
    /// Saves a player who has beaten the campaign's last boss, as <see cref="Save"/> does, and so stands at the start of
    /// its last dungeon again.
    /// </summary>
    public static void SaveFinished(GameDriver game)
    {
        game.Start();
        var realms = Service.Level.Funnel.Biomes;
        var dungeon = realms[^1].DungeonsCount;
        var last = new LevelProgress(realms.Count, dungeon, realms[^1].GetDungeon(dungeon).LevelsCount);
        Save(game, last);
        // Saving restarted the game, and so made the services anew.
        var levels = Service.Level;
        levels.HighestCompletedLevel = last;
        levels.CurrentLevel = last with { LevelNo = 1 };
        levels.LastStartedBiomeId = realms.Count - 1;
        Service.ProgressionRoad.TrySettingHighestContinuousDungeonNo(last);
        Service.Save.Commit();
    }

    /// <summary>Lets the player afford whatever the screens offer.</summary>
    public static void FillPockets()
    {
        foreach (var currency in (CurrencyType[])[CurrencyType.Gems, CurrencyType.Coins, CurrencyType.Amber])
            Service.Wallet.Add(currency, PocketMoney, TransactionPlacement.Unknown);
        Service.Save.Commit();
    }

    /// <summary>Hands a run on the map a random build, so that charms, dice and enemies meet in ways that shops seldom allow.</summary>
    public static void Outfit(Random luck)
    {
        while (Service.Charms.FindFreeSlot() is var slot and not CharmsService.NoSlot && luck.Chance(0.9))
            Service.Charms.EquipCharm(new CharmData(luck.Pick(ConfigsData.CharmConfigs.Configs)), slot);

        var materials = ConfigsData.DiceConfigs.Configs.Where(material => material.Rarity != ItemRarity.None).ToList();
        for (var dice = luck.Next(MostExtraDice); dice > 0; dice--)
            Service.Bag.AddToBag(DiceData.Of(luck.Pick(materials)));

        foreach (var combination in ConfigsData.CombinationsConfig.CombinationDatas)
        {
            if (combination.CombinationUpgrade is { } track)
                Service.Combinations.GetComboData(combination.Type).UpgradeLevel = luck.Next(track.MaxLevel + 1);
        }

        Service.Wallet.Add(CurrencyType.Essence, luck.Next(MostEssence), TransactionPlacement.Unknown);
        Service.Player.AddMaxHp(luck.Next(MostExtraHealth));
        Service.Save.Commit();
    }
}
