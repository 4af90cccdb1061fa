/*
 * Holds the shipped effect content to rules that loading a record does not show: no effect class
 * without a record, no text left empty or half filled, and no ability on an enemy that cannot
 * carry it. One test compares the tags in the YAML files with the classes found by reflection and
 * needs no running game. The others call Game.Start first and then walk the loaded records through
 * ConfigsData, the ContentStore and the level funnel.
 */
using System.Text.RegularExpressions;

namespace Pipblade.Game.Tests.Gameplay.Effects;

public sealed partial class EffectCatalogueTests : GameTest
{
    /// <summary>
    /// Tags are read from the raw text, so a class counts as used as soon as its name follows an
    /// exclamation mark in some file. Abstract classes are left out, since no record can create
    /// one.
    /// </summary>
    [Fact]
    public void Every_effect_class_is_used_by_some_record()
    {
        var files = Directory.EnumerateFiles(
            Path.Combine(ContentStore.Locate(), "Configs"),
            "*.yaml",
            SearchOption.AllDirectories
        );
        var used = files
            .SelectMany(file => Tag().Matches(File.ReadAllText(file)))
            .Select(tag => tag.Groups[1].Value)
            .ToHashSet();

        // The plain condition of a kind of owner is what a record gets when it writes no tag.
        used.UnionWith([nameof(TableEffect), nameof(BlessingEffect), nameof(SwordEffect)]);
        var unused = typeof(Effect)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract && (type.IsSubclassOf(typeof(Effect)) || type.IsSubclassOf(typeof(EffectReward)))
            )
            .Select(type => type.Name)
            .Except(used);
        Assert.True(!unused.Any(), $"No record uses {string.Join(", ", unused)}");
    }

    [Fact]
    public void Every_rune_blessing_and_ability_is_described_in_full()
    {
        Game.Start();
        var store = Stage.Require<ContentStore>();
        var texts = new List<string>();
        foreach (var rune in ConfigsData.RuneConfigs.Configs)
        {
            Assert.Equal(rune.UpgradeCosts.Count, rune.UpgradeShardsAmount.Count);
            // The same rune at no upgrades and at its top level, whose index equals the number of
            // upgrade costs. Equal descriptions would mean that upgrading changes nothing the
            // player can read.
            var (first, last) = (new RuneData(rune), new RuneData(rune, rune.UpgradeCosts.Count));
            Assert.NotEqual(rune.Description(first), rune.Description(last));
            texts.AddRange([rune.Description(last), rune.UpgradeDescription(first), rune.ApplyEffectText(first)]);
        }

        texts.AddRange(
            store.InFolder<BlessingConfig>("Configs/Blessings/").Select(blessing => blessing.Description(null))
        );
        // An ability has its text read through an enemy, so each one gets a boss made for the
        // purpose.
        var hosts = store
            .InFolder<EnemyAbility>("Configs/EnemyAbilities/")
            .Select(ability => new BossConfig { Name = ability.Name, Ability = ability });
        texts.AddRange(
            hosts
                .Concat(ConfigsData.EnemyConfigs.Configs.Where(enemy => enemy.DescriptionKey != ""))
                .Select(enemy => enemy.Description(null) + enemy.ApplyEffectText(null))
        );
        // Fails on an empty text, on a brace left from an unfilled placeholder, and on the word
        // None.
        Assert.All(texts, text => Assert.DoesNotMatch(@"^$|[{}]|None", text));
    }

    [Fact]
    public void Only_bosses_have_abilities_that_need_one()
    {
        Game.Start();
        Assert.DoesNotContain(
            ConfigsData.EnemyConfigs.Configs,
            enemy => enemy is not BossConfig && enemy.Ability is { BossSpawnEffectRewards.Count: > 0 }
        );
        Assert.DoesNotContain(
            ConfigsData.EnemyConfigs.Configs,
            enemy => enemy is not TauntConfig && enemy.Ability?.Name == "Taunt"
        );
    }

    [Fact]
    public void A_boss_arrives_only_with_rewards_that_need_no_enemies_and_no_room_has_two_wheels()
    {
        Game.Start();
        Type[] onArrival =
        [
            typeof(DiceImmuneEnemyEffectReward),
            typeof(DisableDiceFaceEffectReward),
            typeof(DisableRandomDiceFaceEffectReward),
            typeof(DisableCharmsPercentageEffectReward),
        ];
        var arrivals = ConfigsData
            .EnemyConfigs.Configs.OfType<BossConfig>()
            .SelectMany(boss => boss.BossSpawnEffectRewards.Select(reward => (boss.Name, reward.GetType())));
        // Assert.All passes on an empty sequence, so the list must first be shown to have entries.
        // The gambler check below guards the room rule in the same way.
        Assert.NotEmpty(arrivals);
        Assert.All(arrivals, arrival => Assert.Contains(arrival.Item2, onArrival));

        // The wheel answers only the latest spin, so a second gambler's spin would be lost.
        Assert.Contains(ConfigsData.EnemyConfigs.Configs, IsGambler);
        // Rooms come from three places: the nodes of a dungeon's graph, its list of levels, and
        // the room options. OfType then drops the rooms without combat, and missing ones too.
        var rooms = Service
            .Level.Funnel.Biomes.SelectMany(realm => realm.Dungeons)
            .SelectMany(dungeon =>
                dungeon
                    .DungeonGraph.Nodes.Select(node => node.RoomData)
                    .Concat(dungeon.LevelsData.Select(level => level.RoomData))
            )
            .Concat(ConfigsData.RoomDataOptionsConfig.RoomDataOptions.Select(option => option.RoomData))
            .OfType<CombatRoomData>();
        Assert.All(
            rooms.SelectMany(room =>
                (IReadOnlyList<MultiEnemyData>[])[room.OverrideEnemyConfigs, room.MultipleOverrideEnemyConfigs]
            ),
            pack =>
                Assert.True(
                    pack.Count(slot => IsGambler(slot.EnemyConfig)) <= 1,
                    $"{string.Join("+", pack.Select(slot => slot.EnemyConfig?.Name))} holds two gamblers"
                )
        );
    }

    /// <summary>
    /// Looks one level into a bundle of effects; an empty slot or an enemy without an effect is no
    /// gambler.
    /// </summary>
    private static bool IsGambler(EnemyConfig? enemy) =>
        enemy?.Effect is { } effect
        && (effect is MultipleEnemyEffect bundle ? bundle.Effects : [effect]).Any(part =>
            part.EffectReward is GamblerEnemyEffectReward
        );

    [GeneratedRegex(@"!(\w+)")]
    private static partial Regex Tag();
}
