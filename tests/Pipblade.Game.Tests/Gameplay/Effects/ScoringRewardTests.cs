/*
 * Checks the arithmetic of the rewards that charms and blessings give: slot level, rounding,
 * growth by counter, and the texts that state the values. Most tests call InSlotOfOneAndAHalf,
 * which starts a fight and equips a sample charm in a slot that multiplies by 1.5. They then apply
 * the reward directly with that charm and compare the board, wallet or player before and after, so
 * no hand has to be scored.
 */
using System.Text.RegularExpressions;
using Pipblade.Game.Tests.Gameplay.Charms;

namespace Pipblade.Game.Tests.Gameplay.Effects;

public sealed class ScoringRewardTests : CharmFightTest
{
    /// <summary>The level of slot 0 that makes a charm's values half as large again.</summary>
    private const int LevelOfOneAndAHalf = 6;

    /// <summary>
    /// Half values tell the roundings apart. Points go to the even neighbour, so 7.5 becomes 8 and
    /// 4.5 becomes 4, while essence, healing and maximum health drop the fraction, so 7.5 becomes
    /// 7.
    /// </summary>
    [Theory]
    [InlineData("points", 5, 8)]
    [InlineData("points", 3, 4)]
    [InlineData("essence", 5, 7)]
    [InlineData("heal", 5, 7)]
    [InlineData("max health", 5, 7)]
    public void A_slot_level_raises_whole_values_points_to_the_even_and_the_rest_down(
        string kind,
        int authored,
        int expected
    )
    {
        EffectReward reward = kind switch
        {
            "points" => new AddDamageCharmEffectReward { DamageValueToAdd = authored },
            "essence" => new AddEssenceCharmEffectReward { EssenceValueToAdd = authored },
            "heal" => new HealPlayerEffectReward { HealValue = authored },
            _ => new AddPlayerHealthCharmEffectReward { HealthValueToAdd = authored },
        };
        var charm = InSlotOfOneAndAHalf(reward);
        // Leaves room for the heal, which would otherwise meet a full health bar.
        Service.Player.MinusHealthCheat(50);

        Assert.Equal(expected, Gained(() => reward.ApplyReward(charm)));

        long Gained(Action apply)
        {
            var before = Measure();
            apply();
            return Measure() - before;
        }

        long Measure() =>
            kind switch
            {
                "points" => BoardManager.Current!.CurrentPoints,
                "essence" => Service.Wallet.GetAmountOf(CurrencyType.Essence),
                "heal" => Service.Player.CurrentHealth,
                _ => Service.Player.MaxHealth,
            };
    }

    [Fact]
    public void Multipliers_take_the_slot_level_unrounded_on_every_choice()
    {
        // The second number of each entry is the multiplier, so the random pick must add either 1
        // x 1.5 or 5 x 1.5. Both outcomes are accepted because the draw is not fixed.
        var random = new AddRandomMultiCharmEffectReward { MultiplierData = [new(3f, 1f), new(1f, 5f)] };
        var charm = InSlotOfOneAndAHalf(random);
        var board = BoardManager.Current!;
        var before = board.CurrentMultiplier;

        random.ApplyReward(charm);

        Assert.Contains(board.CurrentMultiplier - before, new[] { 1.5f, 7.5f });
        // The level must be worked into the result and not written back into the reward, or each
        // use would raise the values again.
        Assert.Equal([new(3f, 1f), new(1f, 5f)], random.MultiplierData);
        Assert.Equal(
            ["+1.5", "+7.5 Multiplier"],
            random.GetDescriptionParameters(charm).Select(text => Uncoloured((string)text))
        );
    }

    [Fact]
    public void A_total_multiplier_replaces_the_old_one_and_its_revert_leaves_one()
    {
        Fight("");
        var blessing = new AddTotalDamageMultiplierBlessingEffectReward { TotalMultiValueToAdd = 0.25f };
        var board = BoardManager.Current!;

        // Applied twice on purpose: the total stays at 1.25 instead of adding up to 1.5, so the
        // value is set and not accumulated.
        blessing.ApplyReward(null);
        blessing.ApplyReward(null);
        Assert.Equal(1.25f, board.CurrentTotalMultiplier);
        Assert.Equal("+25%", Uncoloured((string)blessing.GetDescriptionParameters(null)[0]));

        blessing.RevertReward(null);
        Assert.Equal(1f, board.CurrentTotalMultiplier);
    }

    [Fact]
    public void A_share_of_the_maximum_heals_rounded_down()
    {
        Fight("");
        // A maximum of 90 is one that a quarter does not divide evenly: 22.5 gives 22, on top of
        // the 10 health that remain.
        Service.Player.AddMaxHp(-10);
        Service.Player.MinusHealthCheat(80);

        new HealPercentPlayerEffectReward { HealValue = 0.25f }.ApplyReward(null);

        Assert.Equal(10 + 22, Service.Player.CurrentHealth);
    }

    /// <summary>
    /// The value is the start plus the step times the counter. A counter of 4 gives 2 + 4 x 3 = 14
    /// points. The multiplying reward begins at 1, so two steps of 0.5 double the multiplier and no
    /// steps leave it alone.
    /// </summary>
    [Theory]
    [InlineData("points", 4, false, 2 + 4 * 3)]
    [InlineData("points", 4, true, 21)] // 14 x 1.5
    [InlineData("added multiplier", 0, false, 0)]
    [InlineData("added multiplier", 3, false, 1.5)]
    [InlineData("multiplied multiplier", 0, false, 1)]
    [InlineData("multiplied multiplier", 2, false, 2)]
    public void A_growing_reward_gives_its_start_and_a_step_for_each_count(
        string kind,
        int counted,
        bool bySlot,
        double expected
    )
    {
        IncrementableCharmEffectReward reward = kind switch
        {
            "points" => new IncrementableAddDamageCharmEffectReward { InitialDamageValue = 2, DamageValueToAdd = 3 },
            "added multiplier" => new IncrementableAddMultiCharmEffectReward { MultiplierValueToAdd = 0.5f },
            _ => new IncrementableEnlargeMultiCharmEffectReward { EnlargeValue = 0.5f },
        };
        var charm = InSlotOfOneAndAHalf(reward, bySlot);
        charm.SetCounter(counted);
        var board = BoardManager.Current!;
        // Brings the multiplier to exactly 1, which gives the division below a known base.
        board.RaiseMultiplierAdded(1f - board.CurrentMultiplier);
        var (points, multiplier) = (board.CurrentPoints, board.CurrentMultiplier);

        reward.ApplyReward(charm);

        Assert.Equal(
            expected,
            kind switch
            {
                "points" => board.CurrentPoints - points,
                "added multiplier" => board.CurrentMultiplier - multiplier,
                _ => board.CurrentMultiplier / multiplier,
            },
            4
        );
    }

    /// <summary>
    /// The counter sets the value shown now, and the bracket holds one further step: 5 + 1 x 5
    /// gives 10 with (+5), and 1 + 3 x 2 gives 7 with (+2).
    /// </summary>
    [Fact]
    public void An_upgrade_shows_the_value_now_and_then_what_one_more_step_adds()
    {
        Fight("");
        var charm = new CharmData(Game.Charm("Whetstone"), timesIncremented: 1);
        var essence = new IncrementableAddEssenceCharmEffectReward { InitialEssenceValue = 5, EssenceValueToAdd = 5 };
        var dice = new IncrementableAddDiceToBagEffectReward
        {
            InitialDiceAmount = 1,
            DiceAmountIncrement = 2,
            DiceConfig = Game.Material("Steel"),
        };
        // The bracket is coloured while it still holds its placeholder, and each expectation fills
        // in its own step later.
        var upgrade = "(+{0})".WrapIntoColor(TextColorType.Upgrade);
        var sprite = ConfigsData.Wallet.GetCurrencyData(CurrencyType.Essence).TextSpriteId;

        Assert.Equal(
            [$"{sprite}10{string.Format(upgrade, 5)}".WrapIntoColor(TextColorType.Essence)],
            essence.GetUpgradeDescriptionParameters(charm)
        );
        charm.SetCounter(3);
        Assert.Equal(
            $"7{string.Format(upgrade, 2)}".WrapIntoColor(TextColorType.Dice),
            dice.GetUpgradeDescriptionParameters(charm)[0]
        );
    }

    /// <summary>
    /// Starts the fight itself, so a board exists only after this call and tests must fetch it
    /// afterwards. With bySlot false the slot keeps its raised level but the charm ignores it.
    /// </summary>
    private CharmData InSlotOfOneAndAHalf(EffectReward reward, bool bySlot = true)
    {
        Fight("");
        var charm = new CharmData(
            new CharmConfig
            {
                Name = "Sample",
                UIName = "",
                Emblem = Game.Charm("Whetstone").Emblem,
                IsMultipliedByTableSlotLevel = bySlot,
                Effect = new CharmEffect { EffectReward = reward },
            }
        );
        Service.Charms.EquipCharm(charm, 0);
        Service.Table.TableSlotLevels[0] = LevelOfOneAndAHalf;
        return charm;
    }

    /// <summary>
    /// Strips markup tags so that a test can compare the bare text.
    /// </summary>
    private static string Uncoloured(string text) => Regex.Replace(text, "<[^>]*>", "");
}
