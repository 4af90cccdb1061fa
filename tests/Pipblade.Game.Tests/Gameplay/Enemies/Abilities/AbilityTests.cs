/*
 * Runs enemy abilities and enemies from the content files through real battles. The broad tests
 * take their cases from the YAML itself, so a new record is covered without a change here, and
 * they compare a snapshot before and after a restart. The smaller tests force one reward with
 * ActAs, or set an enemy's health, to reach a single rule. Results are read from shared services,
 * which is why the broad ability test also checks that an abandoned battle leaves them as they
 * were.
 */
using Pipblade.Game.Tests.Gameplay.Board;

namespace Pipblade.Game.Tests.Gameplay.Enemies.Abilities;

[RunsLong(18)]
public sealed class AbilityTests : BattleTest
{
    /// <summary>
    /// The ability's host stands first and this Slime second, which is the order the signs below
    /// rely on.
    /// </summary>
    private static readonly BattleSetup WithAlly = new() { Enemies = ["Slime"] };

    /// <summary>What shows that an ability has acted, after one discard and one hand. Every enemy began with 4 damage.</summary>
    private static readonly Dictionary<string, Func<GameDriver, bool>> Signs = new()
    {
        ["Enrage"] = game => game.Enemies is [{ Damage: > 4 }, { Damage: 4 }],
        ["WarCry"] = game => game.Enemies is [{ Damage: > 4 }, { Damage: > 4 }],
        ["Berserk"] = game => game.Enemies is [{ Damage: 4 }, { Damage: > 4 }],
        ["Scavenger"] = game => game.Enemies[0].Damage == 4 + 2,
        ["PipThief"] = game => game.Enemies[0].Damage == 4 + 2 + 6,
        ["Flurry"] = _ => HealthLost == 12,
        ["Spite"] = _ => HealthLost == 12,
        ["Ambush"] = _ => HealthLost == 12,
        // The hand takes what the lucky charm's roll makes it; the regrowth gives back 6% of 5000, never past the top.
        ["Regrowth"] = game =>
            game.Board.RoomTotalDamage is > 0 and var dealt
            && game.Enemies is [{ Health: var health }, { Health: 1000 }]
            && health == 5000 - dealt + Math.Min(dealt, 300),
        ["Mend"] = game => game.Enemies is [{ Health: < 5000 }, { Health: 1400 }],
        ["Shell"] = game => game.Enemies[0] is { Health: 5000, ShieldCount: 0 },
        ["Harden"] = game => game.Enemies[0] is { Health: < 5000, ShieldCount: 1 },
        ["Ethereal"] = game => game.Enemies[0] is { Health: 1, ShieldCount: 1 },
        ["Smash"] = _ => DiceGained == -4,
        ["Corrode"] = _ => DiceGained == -1,
        ["Devour"] = game => DiceGained == -1 && game.Enemies[0].Node.Position.Z > 1.5f,
        ["Curse"] = _ => DiceGained == 2,
        ["Jinx"] = _ => DiceGained == 1,
        ["Warded"] = _ => Immunities.Count > 0,
        ["NoSixes"] = _ => DisabledFaces is [FaceType.Six],
        ["Hex"] = game =>
            DisabledFaces is [var face] && game.Enemies[0].EnemyConfig!.Description(null).Contains($"{face}"),
        ["Chains"] = _ => LockedCharms == 1,
        ["Jailer"] = _ => LockedCharms == 1,
        ["Swarm"] = game => game.Enemies.Count == 4,
        ["HealingTotems"] = game => game.Enemies is [{ IsStun: true }, _, { IsPassiveEnemy: true, Damage: 0 }],
        ["WarTotems"] = game => game.Enemies is [{ IsStun: true }, _, { IsPassiveEnemy: true, Damage: 0 }],
        ["LayEggs"] = game => game.Enemies is [_, _, EggEnemyVisual { Damage: 0 }],
        ["Mirrors"] = game => game.Enemies.Count(enemy => enemy is DecoyEnemyVisual { Health: 5000, Damage: 4 }) == 2,
    };

    /// <summary>
    /// Reads the file as plain text, because cases are needed before a game has been started. A
    /// record counts only if its line ends in exactly this tag, and the part before the first colon
    /// is its name.
    /// </summary>
    public static TheoryData<string> All =>
        [
            .. File.ReadLines(Path.Combine(ContentStore.Locate(), "Configs/EnemyAbilities/Abilities.yaml"))
                .Where(line => line.EndsWith(": !EnemyAbility", StringComparison.Ordinal))
                .Select(line => line.Split(':')[0]),
        ];

    private static int HealthLost => Service.Player.MaxHealth - Service.Player.CurrentHealth;
    private static int LockedCharms => Service.Charms.EquippedCharms.Count(charm => charm.IsLocked);
    /// <summary>
    /// Drawn and undrawn dice together, less the number the mode starts with: positive when an
    /// ability adds dice, negative when it destroys them.
    /// </summary>
    private static int DiceGained =>
        Service.Bag.AvailableDice.Count
        + Service.Bag.UsedDice.Count
        - (Service.GameFlow.CurrentGameMode?.GetGameModeConfig()?.InitialDiceCount ?? 0);
    private static IReadOnlyList<DiceConfig> Immunities =>
        Service.GameFlow.GetCurrentGameMode<ClassicGameMode>()?.ImmuneToDiceType ?? [];
    /// <summary>
    /// Asks about each default face in turn, so the result is empty when no ability has disabled
    /// one.
    /// </summary>
    private static FaceType[] DisabledFaces =>
        [.. ConfigsData.FacesConfig.GetDefaultFaceTypes().Where(face => !Service.Combinations.IsFaceTypeEnabled(face))];

    /// <summary>
    /// Found by name, since summoned enemies may change the positions in the list.
    /// </summary>
    private EnemyVisual Host => Game.Enemies.First(enemy => enemy.EnemyConfig?.Name == AbilityMoves.Host);

    [Theory]
    [MemberData(nameof(All))]
    public void An_ability_acts_survives_a_restart_and_leaves_nothing_behind(string ability)
    {
        Game.EnterAbilityBattle(
            ability,
            WithAlly with
            {
                Prepare = () => Game.EquipCharms("Whetstone", "HotPepper", "Horseshoe"),
            }
        );
        // Sets the ally apart from the host's 5000, so healing of the one cannot be taken for
        // healing of the other.
        Game.Enemies[1].SetHealth(1000);
        Game.WaitForHand();
        // Fixed faces make the discard, and so the damage that some abilities draw from it, the
        // same in each run.
        Game.SetFaces("26133");
        Game.Discard("26");
        // Plays a single die whose face is still enabled, as some abilities switch faces off. The
        // character '3' less '0' gives the face value 3.
        Game.PlayHand(Game.Faces.First(face => !DisabledFaces.Contains((FaceType)(face - '0'))).ToString(), Host);
        // An ability without an entry in Signs passes here and is held only to the restart and the
        // clean-up below. The snapshot serves as the failure message.
        Assert.True(Signs.GetValueOrDefault(ability)?.Invoke(Game) ?? true, Snapshot());

        var before = Snapshot();
        Restart(ability);
        Assert.Equal(before, Snapshot());
        // A battle may load with an equal snapshot and still be stuck, so one more hand is played
        // in it.
        Game.PlayHand(target: Host);

        // Time scale, disabled faces, immunities and locked slots outlive the board unless they
        // are undone, and would otherwise carry over into the next battle.
        Service.GameFlow.AbandonGame();
        Game.ContinueFrom<ClassicLevelFailedWindow>();
        Game.Run(3f);
        Assert.Equal(
            (1f, 0, 0, 0),
            (Time.Scale, DisabledFaces.Length, Immunities.Count, Service.Charms.LockedSlots.Count)
        );
    }

    /// <summary>
    /// The leader brings two others, and the hand is aimed at the leader alone. The room must be
    /// won although the other two were not attacked.
    /// </summary>
    [Theory]
    [InlineData("Swarm")]
    [InlineData("Tentacles")]
    [InlineData("Mirrors")]
    public void Killing_the_leader_wins_the_room(string ability)
    {
        Game.EnterAbilityBattle(ability, new() { EnemyHealth = 1 });
        Game.WaitForHand();
        Assert.Equal(3, Game.Enemies.Count);
        Game.PlayHand(target: Host);
        Assert.Equal(GameState.Won, Service.GameFlow.State);
    }

    [Fact]
    public void A_splitting_enemy_leaves_two_that_grow_while_time_stands_still()
    {
        Game.EnterAbilityBattle("Split", new() { EnemyHealth = 1 });
        Game.WaitForHand();
        Game.PlayHand();
        Assert.Equal(
            [("Slimelet", Vector3.One), ("Slimelet", Vector3.One)],
            Game.Enemies.Select(enemy => (enemy.EnemyConfigName ?? "", enemy.Node.LocalScale))
        );
        // A stopped clock must be running again once both halves have reached full size.
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// The egg survives two hands and hatches on the third, with the restart after the first. If
    /// the count were lost on loading, the third hand would still find an egg.
    /// </summary>
    [Fact]
    public void A_lone_egg_counts_across_a_restart_and_gives_way_to_its_hatchling()
    {
        Game.StartBattle(Sparring with { Enemies = ["Egg"] });
        Game.PlayHand();
        Game.Restart();
        Game.WaitForHand();
        Game.PlayHand();
        var egg = Assert.IsType<EggEnemyVisual>(Assert.Single(Game.Enemies));
        Game.PlayHand();
        Assert.Equal("Spiderling", Assert.Single(Game.Enemies).EnemyConfigName);
        Assert.False(egg.Node.IsActive);
    }

    /// <summary>
    /// The first egg is left to hatch under single-die hands, and the second is broken. The loop
    /// allows three turns at most, so an egg that does not hatch fails the next assertion instead
    /// of looping on.
    /// </summary>
    [Fact]
    public void A_phoenix_returns_from_its_egg_until_the_egg_is_broken()
    {
        Game.StartBattle(Sparring with { Level = new(6, 5, 2), Enemies = ["Phoenix"] });
        Finish();
        for (var turn = 0; turn < 3 && Game.Enemies is [EggEnemyVisual]; turn++)
            Game.PlayHand(Game.Faces[..1]);
        Assert.Equal("Phoenix", Assert.Single(Game.Enemies).EnemyConfigName);

        Finish();
        Assert.IsType<EggEnemyVisual>(Assert.Single(Game.Enemies));
        Finish();
        Assert.Equal(GameState.Won, Service.GameFlow.State);

        void Finish()
        {
            Game.Enemies[0].SetHealth(1);
            Game.PlayHand(Game.Faces[..1]);
        }
    }

    [Fact]
    public void The_gamblers_prize_goes_to_the_gambler_among_several_enemies()
    {
        // The reward acts through the second enemy, so a prize given to the first in the list
        // would show as 1, 0.
        Game.StartBattle(Sparring with { Enemies = ["Slime", "Beetle"] });
        ActAs(Game.Enemies[1], new GamblerEnemyEffectReward { EffectRewards = [new ShieldEnemyEffectReward()] });
        // The wheel turns for five seconds and rests for a quarter of one before it pays.
        Game.Run(6f);
        Assert.Equal([0, 1], Game.Enemies.Select(enemy => enemy.ShieldCount));
    }

    [Fact]
    public void An_enemy_that_dies_before_its_decoys_appear_gets_none()
    {
        Game.StartBattle(Sparring with { Enemies = ["Slime", "Beetle"] });
        var original = Game.Enemies[0];
        ActAs(
            original,
            new SpawnDecoysEffectReward
            {
                DecoyToSpawn = original.EnemyConfig,
                DecoyCount = 2,
                SpawnDelay = 0.5f,
            }
        );
        // Dies at once, while the decoys are due only after half a second. Had they come, the
        // count after a full second would be 4.
        original.TakeDamage(original.Health);
        Game.Run(1f);
        Assert.Equal(2, Game.Enemies.Count);
    }

    [Theory]
    [InlineData("Gamble")]
    [InlineData("Curse")]
    [InlineData("Ambush")]
    [InlineData("Mirrors")]
    [InlineData("Smash")]
    public void An_ability_under_way_ends_with_the_battle(string name)
    {
        Game.StartBattle(Sparring);
        var ability = Stage.Require<ContentStore>().Find<EnemyAbility>($"Configs/EnemyAbilities/{name}");
        ActAs(Game.Enemies[0], ability!.Effect!.EffectReward!);
        // Stops the board right after the ability has begun. Six seconds are longer than the wheel
        // needs, so a delayed step that was not cancelled would show in the snapshot, the time
        // scale or an open window.
        Board.Stop();
        var before = Snapshot();
        Game.Run(6f);
        Assert.Equal((before, 1f), (Snapshot(), Time.Scale));
        Assert.Null(Service.UI.TryGetWindow<GamblerEnemySpinWheelWindow>());
    }

    [Fact]
    public void A_resumed_battle_is_immune_to_the_same_dice_though_they_have_been_drawn()
    {
        Game.EnterAbilityBattle("Warded", new() { Dice = ["Steel", "Ruby", "Gold", "Heart"] });
        Game.WaitForHand();
        // Copied to a list now, because a lazy query would be evaluated after the restart and
        // compare the new state with itself.
        var immune = Immunities.Select(material => material.Name).ToList();
        Restart("Warded");
        Assert.Equal(2, immune.Count);
        Assert.Equal(immune, Immunities.Select(material => material.Name));
    }

    /// <summary>
    /// The increase is rounded, not the total: half of 5 is 2.5, which goes to 2 and gives 7, and
    /// half of 7 is 3.5, which goes to 4 and gives 11. Taking 300% from 5 would lead to -10, which
    /// stops at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 50, 7)]
    [InlineData(7, 50, 11)]
    [InlineData(5, -300, 0)]
    public void A_percentage_of_damage_rounds_to_even_and_stops_at_zero(int damage, int percent, int expected)
    {
        Game.StartBattle(Sparring);
        var enemy = Game.Enemies[0];
        enemy.Setup(100, damage, enemy.EnemyConfig);
        ActAs(
            enemy,
            percent > 0
                ? new IncrementDamageEnemyEffectReward { DamageIncrease = percent }
                : new DecreaseDamageEnemyEffectReward { DamageDecrease = -percent }
        );
        Assert.Equal(expected, enemy.Damage);
    }

    [Fact]
    public void Berserk_describes_its_own_increase() =>
        Assert.Equal(
            [50],
            new BerserkIncrementDamageEffectReward { DamageIncrease = 50 }.GetDescriptionParameters(null)
        );

    /// <summary>
    /// Goes through the board mode so that the reward runs with this enemy as the acting one, and
    /// hands over that enemy's own data. A classic battle must be under way.
    /// </summary>
    private static void ActAs(EnemyVisual enemy, EffectReward reward) =>
        ClassicBoardMode.Current!.ActAs(enemy, () => reward.ApplyReward(enemy.EnemyData));

    /// <summary>
    /// Used in place of the plain restart because the relaunched game has to be lent the ability
    /// again before the battle is ready. The services are asked about first, since the hand can be
    /// queried only once they exist.
    /// </summary>
    private void Restart(string ability)
    {
        Game.Kill();
        Game.Launch();
        Game.LendAbility(ability);
        Game.RunUntil(() => Service.WasInitialised && Game.IsHandReady);
    }
}

/// <summary>Every enemy, which takes long enough for a class of its own that runs beside the abilities.</summary>
[RunsLong(10)]
public sealed class EnemyTrioTests : BattleTest
{
    /// <summary>Every enemy record, in threes, as they might stand in a room.</summary>
    public static TheoryData<string> Trios =>
        [
            .. Directory
                .EnumerateFiles(Path.Combine(ContentStore.Locate(), "Configs/Enemies"), "*.yaml")
                .Order()
                .SelectMany(File.ReadLines)
                .Where(line => line.EndsWith("Config", StringComparison.Ordinal) && line.Contains(": !"))
                .Select(line => line.Split(':')[0])
                .Chunk(3)
                .Select(trio => string.Join(' ', trio)),
        ];

    /// <summary>
    /// The names of a trio are separated by spaces, and the last one may hold fewer than three.
    /// Damage of 1 lets the player live through the rounds needed to finish them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Trios))]
    public void Every_enemy_fights_across_a_restart_and_falls(string trio)
    {
        Game.StartBattle(Sparring with { Enemies = trio.Split(' '), EnemyDamage = 1 });
        Game.PlayHand(target: Game.Enemies[0]);
        var before = Snapshot();

        Game.Restart();
        Game.WaitForHand();
        Assert.Equal(before, Snapshot());
        // One hand may not be enough, as an enemy can carry a shield, split or leave an egg, so
        // health is set to 1 anew each round. The limit turns a fight that does not end into a
        // failed assertion.
        for (var round = 0; round < 12 && Service.GameFlow.State == GameState.Gameplay; round++)
        {
            Game.Enemies.ForEach(enemy => enemy.SetHealth(1));
            Game.WaitForTurn();
            // The battle can be over after the wait, in which case there is no hand to play.
            if (Game.IsHandReady)
                Game.PlayHand();
        }

        Assert.Equal(GameState.Won, Service.GameFlow.State);
    }
}
