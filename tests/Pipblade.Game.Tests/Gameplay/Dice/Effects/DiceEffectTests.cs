/*
 * Plays special dice in battles and checks what they do to damage, health, the bag and the board.
 * Most tests open a battle with a fixed hand, play chosen faces and compare the outcome with a sum
 * written out in the test data. The twin and lightning tests call an effect's hook directly with
 * chances of their own, so that luck plays no part. One long test goes through the configured
 * materials and plays a die of each.
 */
namespace Pipblade.Game.Tests.Gameplay.Dice.Effects;

[RunsLong(9)]
public sealed class DiceEffectTests : BattleTest
{
    /// <summary>
    /// Damage is worked out as this number less what the enemy has left, so it has to equal the
    /// health that the enemy starts with.
    /// </summary>
    private const long Health = 5000;

    // A pair of fives with plain dice is (10 + 5 + 5) x 2.
    [Theory]
    [InlineData("Steel", (20 + 12) * 2)]
    [InlineData("Ruby", 20 * 3)]
    [InlineData("Gold", 20 * 3)]
    [InlineData("Ember", 20 * 3)]
    [InlineData("Crimson", 15 * 7)]
    [InlineData("Stone", (15 + 25) * 2)]
    [InlineData("Bomb", 40 + 16)]
    public void A_special_die_changes_the_blow(string material, int damage)
    {
        Game.StartBattle(Sparring with { Dice = [material], Faces = "55123" });
        // One of the two fives is the special die. Stone counts it five times, so its blow is (10
        // + 25 + 5) x 2 = 80.
        Game.PlayHand("55");

        Assert.Equal(damage, Health - Game.Enemies[0].Health);
    }

    [Fact]
    public void Every_material_plays_and_describes_itself_at_every_level()
    {
        Game.Start();
        var materials = ConfigsData.DiceConfigs.Configs;
        var used = materials.SelectMany(material => material.DiceEffects).Select(effect => effect.GetType());
        // Looks for effect classes that no configured material uses, since the loop below reaches
        // effects only through materials and would pass them by.
        Assert.Empty(
            typeof(DiceEffect)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(DiceEffect)) && !type.IsAbstract)
                .Except(used)
        );

        foreach (var name in materials.Select(material => material.Name).ToList())
        {
            // Each material gets a game of its own, so what one die does to enemies, bag or board
            // cannot change the next.
            using var game = new GameDriver();
            var die = game.StartBattle(Sparring with { Enemies = ["Slime", "Beetle"], Dice = [name] }).DiceOnBoard[0];
            // Level 1 is tried for each material. Going on needs a rarity and a level below the
            // highest, and that check sees the level set in the pass before; with a highest level
            // of 3 the passes are 1, 2 and 3.
            for (
                var level = 1;
                level == 1
                    || die.Material.Rarity != ItemRarity.None
                        && !ConfigsData.DiceServiceConfig.IsMaxLevel(die.Material);
                level++
            )
            {
                Service.DiceService.SetDiceLevel(die.Material, level);
                var (description, upgrade) = (die.Material.Description(die), die.Material.UpgradeDescription(die));
                Assert.DoesNotContain('{', description + upgrade);
                // At the highest level there is nothing further to announce, so the upgrade text
                // must be the plain description.
                if (ConfigsData.DiceServiceConfig.IsMaxLevel(die.Material))
                    Assert.Equal(description, upgrade);
            }

            game.Press(die);
            game.PressPlay();
            game.RunUntil(() => ClassicBoardMode.Current!.IsWaitingForTarget);
            game.Press(game.Enemies[0]);
            game.WaitForTurn();
            game.ThrowIfErrors();
        }
    }

    [Theory]
    [InlineData(false, CombinationType.ThreeOfAKind, (20 + 12 + 3) * 3)]
    [InlineData(true, CombinationType.Pair, (10 + 8) * 2)]
    public void A_blank_die_completes_the_hand_unless_the_enemy_is_immune(
        bool isImmune,
        CombinationType hand,
        int damage
    )
    {
        var blank = Game.StartBattle(Sparring with { Dice = ["Mist"], Faces = "14423" }).DiceOnBoard[0];
        if (isImmune)
            Service.GameFlow.GetCurrentGameMode<ClassicGameMode>()!.SetImmuneDice([blank.Material]);

        // Picks both fours and the blank, which shows a one. Taken as a four it brings the face
        // values to 12 in three of a kind; against an immune enemy the pair remains, with 8.
        Game.Pick("441");
        Assert.Equal(hand, Board.CurrentCombinationType);

        Game.PlayHand();
        Assert.Equal(damage, Health - Game.Enemies[0].Health);
    }

    [Theory]
    [InlineData("Classic", 50 - 20, true)]
    [InlineData("Frost", 50, true)]
    [InlineData("Venom", 50 - 14, true)]
    [InlineData("Heart", 50 + 6 - 20, true)]
    [InlineData("Crate", 50 - 20, false)]
    public void A_special_die_changes_what_the_round_costs(string material, int healthLeft, bool staysInTheRun)
    {
        // The data is kept and not the die on the board, because the bag's lists hold data.
        var die = Game.StartBattle(Sparring with { Dice = [material], Faces = "55123", EnemyDamage = 20 })
            .DiceOnBoard[0]
            .DiceData;
        // Adds the difference, which may be negative, so the round starts at exactly 50 whatever
        // the player had.
        Service.Player.AddHealth(50 - Service.Player.CurrentHealth);

        Game.PlayHand("55");

        Assert.Equal((healthLeft, staysInTheRun), (Service.Player.CurrentHealth, Service.Bag.UsedDice.Contains(die)));
    }

    // The number shown must not move with the face up: the die is described in the shop and the bag too.
    [Theory]
    [InlineData("15523", "1")]
    [InlineData("65523", "6")]
    public void A_medic_die_heals_its_face_and_the_amount_its_text_shows(string faces, string played)
    {
        var die = Game.StartBattle(Sparring with { Dice = ["Bandage"], Faces = faces, EnemyDamage = 0 }).DiceOnBoard[0];
        Service.Player.AddHealth(20 - Service.Player.CurrentHealth);
        Assert.Contains(">+3</color>", die.Material.Description(die));

        Game.PlayHand(played);

        // Starting from 20, a one heals 1 + 3 and leaves 24, and a six leaves 29.
        Assert.Equal(20 + int.Parse(played) + 3, Service.Player.CurrentHealth);
    }

    [Fact]
    public void A_big_die_keeps_its_factor_through_a_restart()
    {
        Game.StartBattle(Sparring with { Dice = ["Stone"] });
        Game.Restart();
        Game.WaitForHand();

        // Single also fails if the restart lost the die or brought it back twice.
        Assert.Equal(5, Board.DiceOnBoard.Single(die => die.Material.Name == "Stone").FaceValueMultiplier);
    }

    [Theory]
    [InlineData(0f, 2)]
    [InlineData(1f, 1)]
    public void A_twin_makes_one_copy_with_its_stored_chance_and_two_otherwise(float chance, int copies)
    {
        // The stored chance works against the second copy: 0 gives two copies and 1 gives one.
        var effect = new DoppelgangerDiceEffect { ChanceForSecondDuplicateStatGroup = new() { Stats = [new(chance)] } };
        effect.SettledEffect(Game.StartBattle(Sparring).DiceOnBoard[0], 0.25f);
        Game.Run(1);

        Assert.Equal(copies, Board.DiceOnBoard.Count(die => die.IsDuplicated));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 100)]
    public void Lightning_that_always_jumps_still_ends(int enemies, int strikes)
    {
        Game.StartBattle(Sparring with { Enemies = [.. Enumerable.Repeat("Slime", enemies)] });
        var effect = new LightningDiceEffect
        {
            LightningProjectilePrefab = ConfigsData
                .DiceConfigs.GetConfig("Storm")!
                .DiceEffects.OfType<LightningDiceEffect>()
                .Single()
                .LightningProjectilePrefab,
            DamageMultiplierStatGroup = new() { Stats = [new(1)] },
            ChanceToJumpStatGroup = new() { Stats = [new(1)] },
        };

        // The strikes are counted by the length of the timeline, 1.25 for each. A lone enemy
        // leaves nowhere to jump, so it lasts 1.25; between two enemies the chain ends after 100
        // strikes, at 125.
        Assert.Equal(strikes * 1.25f, effect.ApplyEffect(Board.DiceOnBoard[0], 0).Duration, 0.01f);
    }
}
