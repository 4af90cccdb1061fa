/*
 * Plays whole turns and checks the order of blows, the ways a fight is lost or won, and when
 * abilities fire and are undone. The tests set up enemies through Fight, change health, stun or
 * dice directly, and then let Game.PlayHand carry the turn through to the enemies' answer. Unless
 * changed, the player has 100 health and an enemy deals 5, which is where most expected numbers
 * come from. Abilities are followed with CountedReward objects, and the turn's own steps with
 * CountOf.
 */
namespace Pipblade.Game.Tests.Gameplay.Enemies;

public sealed class EnemyTurnTests : EnemyTest
{
    [Fact]
    public void Enemies_strike_from_front_to_back_as_often_as_granted_unless_stunned()
    {
        var enemies = Fight(4);
        // Damages of 1 to 4 let each blow tell which enemy struck it.
        foreach (var (index, enemy) in enemies.Index())
            enemy.SetDamage(index + 1, punchScale: 0f);
        enemies[1].SetAttackCount(2);
        enemies[3].StunEnemy(1);
        var blows = new List<int>();
        Service.Player.OnHealthChange += _ => blows.Add(-Service.Player.ChangedHealthAmount);

        Game.PlayHand();
        Game.PlayHand();

        // Enemies 0 and 2 stand in front and strike before 1 and 3. In the first turn enemy 1
        // strikes twice and enemy 3 is stunned; in the second the extra attack is spent and the
        // stun is over.
        Assert.Equal([1, 3, 2, 2, 1, 3, 2, 4], blows);
    }

    [Fact]
    public void The_players_shield_lasts_for_one_whole_turn()
    {
        Fight(2);
        Service.Player.ActivateShield(true);
        Game.PlayHand();
        // Two blows of 5 would leave 90, so the shield must outlast the first of them and still be
        // gone after the turn.
        Assert.Equal((100, false), (Service.Player.CurrentHealth, Service.Player.ShieldActive));
    }

    [Fact]
    public void Totems_never_strike_and_fall_with_the_last_enemy()
    {
        var onDeath = new CountedReward();
        var enemies = Fight(() => [Plain(), WithTemplate("TotemEnemyVisual", onDeath)]);
        Game.PlayHand();
        // Only the plain enemy's 5 is missing; a blow from the totem would have left 90.
        Assert.Equal(95, Service.Player.CurrentHealth);

        // The hand only has to finish this one; the totem goes from full health to 0 by itself,
        // and its death reward still applies once.
        enemies[0].SetHealth(1);
        Game.PlayHand();
        Assert.Equal((1, 0), (onDeath.Applied, enemies[1].Health));
        // The game may already have moved on from the victory by the time PlayHand returns.
        Assert.Contains(Service.GameFlow.State, (GameState[])[GameState.Won, GameState.Dungeon]);
    }

    // The warning weighs every blow in the room against the health left, those of the dead and the stunned too.
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void The_last_attack_counts_every_enemy_in_the_room(int health, bool isLast)
    {
        var enemies = Fight(3);
        foreach (var enemy in enemies)
            enemy.SetDamage(2, punchScale: 0f);
        enemies[0].SetHealth(0);
        enemies[1].StunEnemy(1);
        // AddHealth takes a difference, so this brings the player to exactly the given health.
        Service.Player.AddHealth(health - Service.Player.CurrentHealth);

        // Three enemies of 2 make 6: enough to kill at 6 health, one short at 7.
        Assert.Equal(isLast, Game.Board.CurrentBoardMode.IsLastAttack);
    }

    [Theory]
    [InlineData(5, LostType.HEALTH)]
    [InlineData(6, LostType.DICE)]
    public void With_the_last_dice_played_the_fight_is_lost(int health, LostType reason)
    {
        Fight(1);
        Service.Player.AddHealth(health - 100);
        // With the bag empty and all faces played, no dice remain for another hand. The blow of 5
        // still comes first, so 5 health is lost to HEALTH, while 6 leaves 1 and the loss is put
        // down to DICE.
        Service.Bag.AvailableDice.Clear();
        Game.PlayHand(Game.Faces);
        Assert.Equal(reason, Service.Player.GameLostType);
    }

    [Theory]
    [InlineData(EffectTriggerType.OnHandPlay, 1, 15f)]
    [InlineData(EffectTriggerType.OnHandPlay, 1000, 15f)]
    [InlineData(EffectTriggerType.OnHandPlay, 1000, 0f)]
    [InlineData(EffectTriggerType.OnBeforeEnemyAttack, 1000, 15f)]
    public void A_lethal_attack_out_of_turn_is_one_loss_and_the_fight_waits_for_the_revive(
        EffectTriggerType trigger,
        int enemyHealth,
        float hesitation
    )
    {
        // Strikes only on its first application; otherwise the same trigger would kill the player
        // again after the revive.
        var ambush = new CountedReward(onFirstApply: () =>
        {
            Service.Player.AddHealth(-100);
            Submode.HandleGameLose();
        });
        var effect = new EnemyEffect { ApplyCharmTriggerType = trigger, EffectReward = ambush };
        Fight(() => [new EnemyConfig { Effect = effect }])[0].SetHealth(enemyHealth);
        Game.PickBest();
        Game.PressPlay();
        Game.WaitFor<ReviveWindow>();
        // Lets time pass with the window open, to show that the turn does not go on behind it and
        // no second window appears. With 0 the revive is pressed without such a wait.
        Game.Run(hesitation);
        Assert.Single(Game.FindAll<ReviveWindow>());
        Assert.Equal((GameState.Gameplay, 0), (Service.GameFlow.State, CountOf(EffectTriggerType.OnAfterThrow)));

        Game.Press("CommonRevive");
        Game.Run(15f);

        // An enemy with 1 health falls to the hand already played, so the revived fight ends in
        // victory. One with 1000 survives, the turn finishes with a single OnAfterThrow and the
        // next hand is ready.
        var isWon = enemyHealth == 1;
        Assert.Equal(
            (isWon ? 1 : 0, isWon ? 0 : 1),
            (CountOf(EffectTriggerType.OnCombatRoomExit), CountOf(EffectTriggerType.OnAfterThrow))
        );
        Assert.Equal(!isWon, Game.IsHandReady);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_boss_changed_is_undone_once_whether_it_is_beaten_or_left(bool isBeaten)
    {
        var (curse, ability) = (new CountedReward(), new CountedReward());
        var boss = Fight(() =>
            [
                new BossConfig
                {
                    BossSpawnEffectRewards = [curse],
                    Effect = new ResettableEnemyEffect { EffectReward = ability },
                },
            ]
        )[0];

        // At 1 health a single hand beats the boss; the other case leaves the battle with the boss
        // alive. Both must revert the rewards once, not once for the ending and again for the
        // clean-up.
        boss.SetHealth(1);
        if (isBeaten)
            Game.PlayHand();
        else
            Service.GameFlow.ExitBattle();
        Game.SkipResults();

        Assert.Equal((1, 1, 1), (curse.Applied, curse.Reverted, ability.Reverted));
    }

    [Fact]
    public void A_bundle_of_abilities_fires_each_at_its_own_trigger_although_the_whole_turn_is_planned_at_once()
    {
        var (before, after, never) = (new CountedReward(), new CountedReward(), new CountedReward());
        var bundle = new MultipleEnemyEffect
        {
            Effects =
            [
                new EnemyEffect
                {
                    ApplyCharmTriggerType = EffectTriggerType.OnBeforeEnemyAttack,
                    EffectReward = before,
                },
                new HasChanceEnemyEffect
                {
                    ApplyCharmTriggerType = EffectTriggerType.OnAfterEnemyAttack,
                    EffectReward = after,
                    Chance = 1f,
                },
                new HasChanceEnemyEffect
                {
                    ApplyCharmTriggerType = EffectTriggerType.OnAfterEnemyAttack,
                    EffectReward = never,
                },
            ],
        };
        // Both enemies share the config and so the same counters, which is why one turn gives 2
        // and not 1. The last effect leaves Chance unset and is expected not to fire.
        var twin = new EnemyConfig { Effect = bundle };
        Fight(() => [twin, twin]);

        Game.PlayHand();

        Assert.Equal((2, 2, 0), (before.Applied, after.Applied, never.Applied));
    }

    [Theory]
    [InlineData(90, 100)]
    [InlineData(20, 50)]
    public void The_end_of_a_dungeon_gives_a_share_of_health_back(int health, int expected)
    {
        Game.With(new HealthSystemRemoteConfig { HealthRegenPercent01 = 0.3f });
        Game.StartBattle(
            new BattleSetup
            {
                Level = new LevelProgress(1, 3, 6),
                Enemies = ["Slime"],
                EnemyHealth = 1,
            }
        );
        Service.Player.AddHealth(health - 100);
        Game.PlayHand();
        // The share is taken from the full 100: 20 + 30 gives 50, while 90 + 30 stops at 100. The
        // enemy dies to the hand, so no blow is subtracted.
        Assert.Equal(expected, Service.Player.CurrentHealth);
    }
}
