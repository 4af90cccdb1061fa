/*
 * Fills reward windows with cards and, where one is given, brings in a chest from elsewhere on
 * screen. Each class pairs a static Build, which hands Compose its title, chest picture and light,
 * with a method the caller runs on the finished window. The usual Setup clears Cards, adds one
 * card per gain and ends with FlyIn. The sword, rune and table windows may also start a tutorial,
 * the progression window claims its rewards before drawing them, and the looting window only plays
 * an opening animation.
 */
namespace Pipblade.Game.UI.Rewards.Items;

/// <summary>The charms that have been unlocked.</summary>
public sealed class CharmBoxRewardsWindow : ItemRewardsWindow
{
    public void Setup(DungeonReward reward, Node? charmVisuals)
    {
        Cards.Clear();
        // Charms that are not among the configured ones are skipped, so there can be fewer cards
        // than entries in reward.Charms.
        foreach (var charm in reward.Charms.Where(ConfigsData.CharmConfigs.Configs.Contains))
            Cards.Add(Templates.CharmRewardView).Setup(charm);
        // With null the window's own chest stays in place. Otherwise that chest is hidden, and the
        // given node travels to the stand and becomes its child, so it then belongs to this
        // window.
        FlyIn(charmVisuals);
    }

    [Template]
    private static CharmBoxRewardsWindow Build() =>
        Compose<CharmBoxRewardsWindow>("Reward.Title.Charms", "Charms/Parts/Box", Tone.Violet)
            .With(window => window.Chest.Sized(340f));
}

/// <summary>The combination tokens that have been given.</summary>
public sealed class CombinationRewardsWindow : ItemRewardsWindow
{
    public void Setup(DungeonReward reward, Node? chestVisuals, bool isUISpace)
    {
        Cards.Clear();
        // ForcedCombinations may be null, which counts as empty: the window then opens without
        // cards but still takes the chest.
        foreach (var (type, tokens) in reward.ForcedCombinations ?? [])
            Cards.Add(Templates.CombinationRewardView).Setup(ConfigsData.CombinationsConfig[type], tokens, isUISpace);
        FlyIn(chestVisuals);
    }

    [Template]
    private static CombinationRewardsWindow Build() =>
        Compose<CombinationRewardsWindow>("Reward.Title.Tokens", "Chests/CombinationMediumOpen", Tone.Gold);
}

/// <summary>The dice shards that have been given.</summary>
public sealed class DiceShardsRewardsWindow : ItemRewardsWindow
{
    /// <summary>
    /// isUISpace only reaches the cards; the chest's flight does not depend on it.
    /// </summary>
    public void Setup(DungeonReward reward, Node? chestVisuals, bool isUISpace)
    {
        Cards.Clear();
        foreach (var (dice, shards) in reward.DiceShardsRewards)
            Cards.Add(Templates.DiceShardRewardView).Setup(dice, shards, isUISpace);
        FlyIn(chestVisuals);
    }

    [Template]
    private static DiceShardsRewardsWindow Build() =>
        Compose<DiceShardsRewardsWindow>("DiceShards.Title", "Chests/DiceBigOpen", Tone.Blue);
}

/// <summary>The rune shards that have been given. The first ones lead into the lesson on runes.</summary>
public sealed class RuneShardsRewardsWindow : ItemRewardsWindow
{
    public void Setup(DungeonReward reward, Node? chestVisuals, bool isUISpace)
    {
        Cards.Clear();
        foreach (var (rune, shards) in reward.RuneShardsRewards)
            Cards.Add(Templates.RuneShardRewardView).Setup(rune, shards, isUISpace);
        FlyIn(chestVisuals);

        // The lesson waits until runes are unlocked, and its variant follows the slower pace
        // setting. StartTutorialSoon still drops a lesson that is empty or cannot start now.
        if (Service.RuneService.IsRuneMechanicsUnlocked())
            StartTutorialSoon(
                SlowerPaceRemoteConfig.Config.IsEnabled
                    ? Templates.RunesUnlockSlowPaceTutorialData
                    : Templates.RuneUnlockTutorialData
            );
    }

    [Template]
    private static RuneShardsRewardsWindow Build() =>
        Compose<RuneShardsRewardsWindow>("RuneShards.Title", "Chests/RuneBigOpen", Tone.Violet);
}

/// <summary>The sword blueprints that have been given.</summary>
public sealed class SwordChestRewardsWindow : ItemRewardsWindow
{
    public void Setup(DungeonReward reward, Node? chestVisuals)
    {
        Cards.Clear();
        // The rarity's numeric value is the index of the card template, so
        // SwordBlueprintRewardViews must keep the order of the enum and cover its values: a rarity
        // of value 2 takes the third view.
        foreach (var (sword, blueprints) in reward.SwordScrapsRewards)
            Cards
                .Add(Templates.SwordBlueprintRewardViews[(int)sword.SwordRarity])
                .Setup(sword, blueprints, isUiSpace: false);
        FlyIn(chestVisuals);
        StartTutorialSoon(Templates.SwordEquipTutorialData);
    }

    [Template]
    private static SwordChestRewardsWindow Build() =>
        Compose<SwordChestRewardsWindow>("ProgressionInfo.SwordChest", "Chests/DungeonMediumOpen", Tone.Blue);
}

/// <summary>The table that has been unlocked.</summary>
public sealed class TableUnlockRewardsWindow : ItemRewardsWindow
{
    public void Setup(DungeonReward reward)
    {
        // The table as screens show it: the one of a battle would bring a second tray into the physical world.
        reward.Table?.TableTabUIPrefab.Instantiate(ChestParent);
        // Runs even when the reward holds no table; only the table's node is skipped then.
        StartTutorialSoon(Templates.TableUnlockTutorialData);
    }

    [Template]
    private static TableUnlockRewardsWindow Build()
    {
        var window = Compose<TableUnlockRewardsWindow>("ProgressionInfo.TableUnlock", "Tables/Oak/Icon", Tone.Gold);
        // The table is placed on the stand by Setup, so the chest that Compose made must not show
        // through it.
        window.Chest.Hidden();
        // Overrides the height of 370 set in Compose; the glow, rays and confetti are children of
        // the stand and move and shrink with it.
        window.ChestParent.At(0f, 40f).Scaled(0.9f);
        return window;
    }
}

/// <summary>The power-ups of a purchase.</summary>
public sealed class PowerUpsRewardWindow : ItemRewardsWindow
{
    public void Setup(IEnumerable<PowerUpsReward> rewards, Node? chestVisuals)
    {
        Cards.Clear();
        foreach (var reward in rewards)
            AddExtra(reward);
        FlyIn(chestVisuals);
    }

    /// <summary>
    /// Appends without clearing, so it can add a card after Setup. The same power-up given twice
    /// gets two cards, as amounts are not summed.
    /// </summary>
    public void AddExtra(PowerUpsReward reward) =>
        Cards.Add(Templates.PowerupRewardView).Setup(reward.PowerUpConfig, reward.Amount, isUiSpace: false);

    [Template]
    private static PowerUpsRewardWindow Build() =>
        Compose<PowerUpsRewardWindow>("Reward.Title.PowerUps", "Icons/Gift", Tone.Green)
            .With(window => window.Chest.Sized(340f));
}

/// <summary>Several rewards of the road at once. Unlike the other reward windows, it claims them itself.</summary>
public sealed class ProgressionRewardsWindow : ItemRewardsWindow
{
    public void Setup(IReadOnlyList<DungeonReward> rewards)
    {
        // Commit stands last within the held writes, so it is reached only once every claim and
        // the road's marker are done; an exception from a claim skips it.
        using (Service.Save.HoldWrites())
        {
            foreach (var reward in rewards)
                reward.Claim();
            var road = Service.ProgressionRoad;
            // The marker jumps to the highest completed dungeon, whichever rewards were passed in.
            road.SetLastClaimedRewardContinuousDungeonNo(road.HighestCompletedContinuousDungeonNo);
            Service.Save.Commit();
        }

        Cards.Clear();
        // A lookup gives an empty sequence for a kind that is absent, so neither loop needs a
        // check. Only currencies and charms get cards; other kinds are claimed above without one.
        var byKind = rewards.ToLookup(reward => reward.RewardType);
        // One card per currency: two rewards of 100 and 50 in the same currency show as a single
        // 150.
        foreach (var gains in byKind[DungeonRewardType.CurrencyReward].GroupBy(reward => reward.CurrencyType))
            Cards.Add(Templates.CurrencyRewardView).Setup(gains.Key, gains.Sum(gain => gain.Amount), isUiSpace: false);
        foreach (var charm in byKind[DungeonRewardType.CharmUnlock].SelectMany(reward => reward.Charms))
            Cards.Add(Templates.CharmRewardView).Setup(charm);
    }

    [Template]
    private static ProgressionRewardsWindow Build() =>
        Compose<ProgressionRewardsWindow>("Reward.Title.Rewards", "Chests/DungeonBigOpen", Tone.Gold);
}

/// <summary>What a lootbox held.</summary>
public sealed class LootboxRewardResultsWindow : ItemRewardsWindow
{
    public void Setup(IEnumerable<LootboxRewardResult> rewardResults, Picture chestSprite)
    {
        Chest.Picture = chestSprite;
        // The views are built straight into the grid's layout instead of through Cards.Add, so Fit
        // is called once after the last of them.
        foreach (var result in rewardResults)
            LootboxRewardResultView.Build(Cards.Layout).Setup(result);
        Cards.Fit();
    }

    [Template]
    private static LootboxRewardResultsWindow Build() =>
        Compose<LootboxRewardResultsWindow>("Reward.Title.Rewards", "Chests/DungeonSmallOpen", Tone.Gold);
}

/// <summary>A closed chest of loot, which springs open when it is told to.</summary>
public sealed class LootingRewardsWindow : ItemRewardsWindow
{
    /// <summary>
    /// Both the trigger and the reaction registered in Build use this key, and they must match for
    /// the chest to open.
    /// </summary>
    private const string Open = nameof(Open);

    private KeyedAnimator _animator = null!;

    public void OpenChestAnim() => _animator.Trigger(Open);

    [Template]
    private static LootingRewardsWindow Build()
    {
        var window = Compose<LootingRewardsWindow>("Reward.Title.Loot", "Chests/DungeonSmall", Tone.Gold);
        // The picture changes at 0.2 s, the moment the chest is flattest (1.2 wide, 0.75 high),
        // which masks the swap; it then springs back to full size by 0.5 s, the clip's end.
        var opening = new KeyedClip(0.5f)
            .Squash(
                window.Chest.Node,
                (0f, Vector2.One),
                (0.2f, new Vector2(1.2f, 0.75f)),
                (0.5f, Vector2.One, Ease.OutBack)
            )
            .Hook(0.2f, () => window.Chest.Picture = Theme.Picture("Chests/DungeonSmallOpen"));
        window._animator = window.Node.Add(new KeyedAnimator()).State("Closed").Reaction(Open, opening);
        return window;
    }
}
