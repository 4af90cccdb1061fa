/*
 * Checks rules on the authored charm and loot records without playing a hand. The constructor
 * starts the game, which has to happen before Store is read. Both tests use Within to find rewards
 * of a given kind however deeply a record nests them, then compare them with the charm's trigger
 * or with the rarities in use.
 */
using System.Collections;
using System.Reflection;

namespace Pipblade.Game.Tests.Gameplay.Charms;

public sealed class CharmContentTests : GameTest
{
    public CharmContentTests() => Game.Start();

    [Fact]
    public void What_a_charm_gives_for_good_is_given_only_where_it_can_be_taken_back_in_full()
    {
        // Faults are gathered as text so that one run reports each offending charm, not just the
        // first.
        var (faults, givers) = (new List<string>(), 0);
        foreach (var charm in Store.InFolder<CharmConfig>("Configs/"))
        {
            var rewards = Within<EffectReward>(charm.Effect).ToList();
            var givesStats = rewards.Exists(reward =>
                reward
                    is AddPlayerHandSizeCharmEffectReward
                        or AddPlayerThrowsCharmEffectReward
                        or AddPlayerHealthCharmEffectReward
            );

            // Any other condition takes back only once, however often it has given.
            var isTracked =
                charm.Effect is { ApplyCharmTriggerType: EffectTriggerType.OnCharmEquip }
                || charm.Effect is HasChanceResettableCharmEffect;
            givers += givesStats ? 1 : 0;
            if (givesStats && !isTracked)
                faults.Add($"{charm.Name} gives stats on {charm.Effect?.ApplyCharmTriggerType}");

            // A restart equips the charm again, and would pay again.
            if (
                charm.Effect?.ApplyCharmTriggerType == EffectTriggerType.OnCharmEquip
                && rewards.Exists(reward =>
                    reward
                        is AddEssenceCharmEffectReward
                            or AddCurrencyEffectReward
                            or AddDiceToBagEffectReward
                            or IncrementableAddDiceToBagEffectReward
                            or IncrementableReplaceDiceInBagEffectReward
                            or ResetDiceBagEffectReward
                )
            )
                faults.Add($"{charm.Name} pays on being equipped");

            // What is taken back would follow the slot that the charm stands in by then.
            if (
                charm.IsMultipliedByTableSlotLevel
                && rewards.Exists(reward => reward is AddPlayerHealthCharmEffectReward)
            )
                faults.Add($"{charm.Name} scales its health by the slot");
        }

        Assert.Empty(faults);
        // Without this the test would also pass if Within stopped finding rewards, since no
        // rewards means no faults.
        Assert.True(givers > 1);
    }

    [Fact]
    public void A_draw_of_any_rarity_weighs_every_rarity_that_a_charm_has()
    {
        var rarities = Store.InFolder<CharmConfig>("Configs/").Select(charm => charm.Rarity).ToHashSet();
        var draws = Store.InFolder<ConfigRecord>("Configs/").SelectMany(Within<CharmAllRaritiesLootboxReward>).ToList();

        Assert.NotEmpty(draws);
        // Assert.Subset takes the larger set first, so each rarity that a draw weighs must be the
        // rarity of some charm.
        Assert.All(
            draws,
            draw => Assert.Subset(rarities, draw.RarityWeights.Select(weight => weight.Rarity).ToHashSet())
        );
    }

    private static ContentStore Store => Stage.Require<ContentStore>();

    /// <summary>Everything of a kind that a record holds in its authored fields, apart from other records.</summary>
    private static IEnumerable<T> Within<T>(object? root)
    {
        // Compares by identity, so two records with equal contents are both searched, while a
        // cycle still ends.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object?>([root]);
        while (pending.TryPop(out var item))
        {
            if (item is null or string || item.GetType().IsValueType || !seen.Add(item))
                continue;
            if (item is T found)
                yield return found;
            if (item is IEnumerable list)
            {
                foreach (var element in list)
                    pending.Push(element);
                continue;
            }

            // Another config record has already been yielded if it is of the wanted kind, but its
            // properties are not opened. Only the root record is. Types outside the game's
            // namespaces are not opened either.
            if (item is ConfigRecord && item != root || item.GetType().Namespace?.StartsWith("Pipblade") != true)
                continue;
            foreach (var property in item.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                // Properties without a setter are computed from others and would repeat or invent
                // content. An indexer cannot be read without an argument.
                if (property.SetMethod is not null && property.GetIndexParameters().Length == 0)
                    pending.Push(property.GetValue(item));
            }
        }
    }
}
