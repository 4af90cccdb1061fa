using System.Text.RegularExpressions;
using Pipblade.Game.Tests.Gameplay.Charms;

namespace Pipblade.Game.Tests.Gameplay.Effects;

public sealed class ScoringRewardTests : CharmFightTest
{
    /// <summary>The level of slot 0 that makes a charm's values half as large again.</summary>
    private const int LevelOfOneAndAHalf = 6;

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
        var random = new AddRandomMultiCharmEffectReward { MultiplierData = [new(3f, 1f), new(1f, 5f)] };
        var charm = InSlotOfOneAndAHalf(random);
        var board = BoardManager.Current!;
        var before = board.CurrentMultiplier;

        random.ApplyReward(charm);

        Assert.Contains(board.CurrentMultiplier - before, new[] { 1.5f, 7.5f });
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
        Service.Player.AddMaxHp(-10);
        Service.Player.MinusHealthCheat(80);

        new HealPercentPlayerEffectReward { HealValue = 0.25f }.ApplyReward(null);

        Assert.Equal(10 + 22, Service.Player.CurrentHealth);
    }

    private CharmData InSlotOfOneAndAHalf(EffectReward reward)
    {
        Fight("");
        var charm = new CharmData(
            new CharmConfig
            {
                Name = "Sample",
                UIName = "",
                Emblem = Game.Charm("Whetstone").Emblem,
                IsMultipliedByTableSlotLevel = true,
                Effect = new CharmEffect { EffectReward = reward },
            }
        );
        Service.Charms.EquipCharm(charm, 0);
        Service.Table.TableSlotLevels[0] = LevelOfOneAndAHalf;
        return charm;
    }

    private static string Uncoloured(string text) => Regex.Replace(text, "<[^>]*>", "");
}
