/*
 * Walks the items of each upgradable collection from their present level to the highest and checks
 * the price, shards and duration found at each step. Tracks pairs an item with an action that
 * raises it by one level directly through the services, so no payment or timer gets in the way.
 * The item reads its level from those services, which is how the loop sees each raise and comes to
 * an end.
 */
namespace Pipblade.Game.Tests.UI.Collection;

/// <summary>Every item of every collection has a price, a need and a duration for each of its levels.</summary>
public sealed class UpgradeContentTests : GearTest
{
    public static TheoryData<GearTabType> Collections =>
        [GearTabType.Dice, GearTabType.Combo, GearTabType.Runes, GearTabType.Table, GearTabType.Charms];

    [Theory, MemberData(nameof(Collections))]
    public void Each_level_up_to_the_highest_has_a_price_a_need_and_a_duration_under_a_day(GearTabType collection)
    {
        Start();
        var tracks = Tracks(collection);
        // Without this an empty collection would pass, as the loop below would have nothing to
        // check.
        Assert.NotEmpty(tracks);
        foreach (var (item, raise) in tracks)
        {
            var steps = 0;
            while (!item.IsMaxLevel)
            {
                // Put together before the raise, so a failure names the level whose data is wrong
                // and not the one after it.
                var where = $"{collection} {Name(item)} at level {item.Level}";
                // A favourite slot may cost nothing while the charms config still reports the
                // first upgrade; from then on a price is required there too.
                var isFreeFirst = item is UpgradableFavoriteSlot && ConfigsData.CharmsConfig.IsFirstUpgrade();
                Assert.True(item.Price.Amount > 0 || isFreeFirst, $"{where} has no price");
                // The upper bound is 86,399 seconds, one short of a day, so the longest wait still
                // reads as hours, minutes and seconds. Zero is allowed here.
                Assert.InRange(item.UpgradeSeconds, 0, TimeSpan.SecondsPerDay - 1);
                if (item is ShardUpgradable shards)
                    Assert.True(shards.RequiredShards > 0, $"{where} needs no shards");

                raise();
                // Stops an item whose raise has no effect, or whose levels never end, from looping
                // forever: the fiftieth raise fails the test.
                Assert.True(++steps < 50, $"{where} never reaches its highest level");
            }
        }
    }

    /// <summary>
    /// Lists a collection's items with the action that raises each. Combinations without an upgrade
    /// are left out, and the last arm serves the charms. A new collection needs an arm of its own
    /// here, or it would be tested as charms.
    /// </summary>
    private static List<(Upgradable Item, Action Raise)> Tracks(GearTabType collection) =>
        collection switch
        {
            GearTabType.Dice =>
            [
                .. ConfigsData.DiceServiceConfig.UpgradeableDiceConfigs.Select(dice =>
                    (
                        (Upgradable)new UpgradableDice(dice),
                        (Action)(
                            () => Service.DiceService.SetDiceLevel(dice, Service.DiceService.GetDiceLevel(dice) + 1)
                        )
                    )
                ),
            ],
            GearTabType.Combo =>
            [
                .. ConfigsData
                    .CombinationsConfig.CombinationDatas.Where(data => data.CombinationUpgrade is not null)
                    .Select(data =>
                        (
                            (Upgradable)new UpgradableCombination(data.Type),
                            (Action)(() => Service.Combinations.GetComboData(data.Type).UpgradeLevel++)
                        )
                    ),
            ],
            GearTabType.Runes =>
            [
                .. ConfigsData.RuneConfigs.Configs.Select(rune =>
                    (
                        (Upgradable)new UpgradableRune(rune),
                        (Action)(
                            () =>
                            {
                                // The shards for the coming level are handed over before the
                                // upgrade. The amount is looked up by upgrades already made, so a
                                // rune at level 1 asks for entry 0.
                                Service.RuneService.AddRuneScraps(rune, rune.GetUpgradeShardsAmount(Level(rune)));
                                Service.RuneService.GetRuneData(rune).Upgrade();
                            }
                        )
                    )
                ),
            ],
            GearTabType.Table =>
            [
                .. Enumerable
                    .Range(0, Service.Table.TableSlotLevels.Count)
                    .Select(slot =>
                        (
                            (Upgradable)new UpgradableTableSlot(slot),
                            (Action)(() => Service.Table.UpgradeTableSlot(slot))
                        )
                    ),
            ],
            _ =>
            [
                .. Enumerable
                    .Range(0, Service.Charms.FavoriteCharmsSlotSaveDatas.Count)
                    .Select(slot =>
                        (
                            (Upgradable)new UpgradableFavoriteSlot(slot),
                            (Action)(() => Service.Charms.UpgradeFavoriteCharmSlot(slot))
                        )
                    ),
            ],
        };

    private static int Level(RuneConfig rune) => Service.RuneService.GetRuneData(rune).TimesIncremented;

    /// <summary>
    /// Names an item for the failure messages alone; slots have no name, so their number stands in.
    /// </summary>
    private static string Name(Upgradable item) =>
        item switch
        {
            UpgradableDice dice => dice.Material.Name,
            UpgradableCombination combination => $"{combination.Data.Type}",
            UpgradableRune rune => rune.Rune.Name,
            UpgradableTableSlot slot => $"slot {slot.SlotId}",
            UpgradableFavoriteSlot slot => $"favourite {slot.SlotId}",
            _ => "?",
        };
}
