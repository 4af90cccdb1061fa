/*
 * Applies damage and healing rewards straight to enemies in a started fight and checks how their
 * results are rounded and limited.
 */
namespace Pipblade.Game.Tests.Gameplay.Enemies.Abilities;

public sealed class EnemyRewardTests : EnemyTest
{
    [Theory]
    [InlineData(ValueChangeType.Percent, 50, 5, 5 + 2)] // 2.5 goes to the even 2
    [InlineData(ValueChangeType.Percent, 50, 7, 7 + 4)] // 3.5 goes to the even 4
    [InlineData(ValueChangeType.Percent, -50, 5, 5 - 2)]
    [InlineData(ValueChangeType.Absolute, -100, 5, 0)]
    public void A_change_of_damage_is_a_share_of_what_the_enemy_began_with_rounded_to_even_and_never_below_nothing(
        ValueChangeType kind,
        int change,
        int baseDamage,
        int expected
    )
    {
        var enemy = Fight(1)[0];
        // Sets the base that a percentage is taken from: half of 7 is 3.5, which rounds to 4 and
        // makes 11.
        enemy.Setup(enemy.MaxHealth, baseDamage, enemy.EnemyConfig);

        // The decrease takes a positive amount, so a change of -50 goes in as 50 and turns 5 into
        // 3.
        EffectReward reward =
            change > 0
                ? new IncrementDamageEnemyEffectReward { ValueChangeType = kind, DamageIncrease = change }
                : new DecreaseDamageAllEnemyEffectReward { ValueChangeType = kind, DamageDecrease = -change };
        reward.ApplyReward(null);

        Assert.Equal(expected, enemy.Damage);
    }

    [Fact]
    public void A_druid_heals_the_others_by_a_share_rounded_up_and_never_past_their_top()
    {
        var enemies = Fight(3);
        var (hurt, druid, whole) = (enemies[0], enemies[1], enemies[2]);
        foreach (var enemy in enemies)
            enemy.SetMaxHealth(10);
        hurt.SetHealth(5);
        druid.SetHealth(5);

        // The reward gets no data, so the healer is known only through ActAs. The druid stays at
        // 5, while a quarter of 10, 2.5, becomes 3 for the hurt one.
        ClassicBoardMode.Current!.ActAs(
            druid,
            () => new DruidHealEffectReward { HealPercent = 0.25f }.ApplyReward(null)
        );

        Assert.Equal([5 + 3, 5, 10], enemies.Select(enemy => enemy.Health));
    }
}
