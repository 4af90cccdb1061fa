/*
 * Checks which faces blank dice take on and when a set of faces may unlock a combination. The
 * constructor starts the game, so each test only opens a battle, most simply with a fixed hand,
 * and then calls the combinations service directly on the dice of the board or on faces written as
 * digits.
 */
using static Pipblade.Game.Gameplay.Combinations.CombinationType;

namespace Pipblade.Game.Tests.Gameplay.Combinations;

public sealed class TrayCombinationTests : BattleTest
{
    public TrayCombinationTests() => Game.Start();

    [Fact]
    public void Picked_blank_dice_show_the_best_values_unless_the_boss_shrugs_their_material_off()
    {
        Game.StartBattle(Sparring with { Dice = ["Mist", "Mist"], Faces = "11234" });
        var blanks = Board.DiceOnBoard.Where(die => die.IsBlankDice).ToList();
        var others = Board.DiceOnBoard.Except(blanks).ToList();

        Service.Combinations.SetBestBlankDiceFaces(blanks);
        Assert.Equal("66", blanks.Select(die => die.TopFaceType).Digits());

        // The blank now stands second in a list of four, and its face must match what the finder
        // gives for the three other faces and one blank.
        Service.Combinations.SetBestBlankDiceFaces([others[0], blanks[0], .. others[1..]]);
        var expected = Service.Combinations.BlankCombinationFinder.FindBestFaces(
            [.. others.Select(die => die.TopFaceType)],
            1
        );
        Assert.Equal(expected, [blanks[0].TopFaceType]);

        // Both blanks go back to One first, so that 11 at the end shows the immune material was
        // passed over and not given 66 again.
        blanks.ForEach(die => die.SetBlankFace(FaceType.One));
        Service.GameFlow.GetCurrentGameMode<ClassicGameMode>()!.SetImmuneDice([blanks[0].Material]);
        Service.Combinations.SetBestBlankDiceFaces(blanks);
        Assert.Equal("11", blanks.Select(die => die.TopFaceType).Digits());
    }

    [Fact]
    public void Faces_unlock_nothing_while_a_die_is_still_rolling()
    {
        Game.StartBattle(Sparring);
        Game.Pick(Game.Faces[..1]);
        Game.PressDiscard();
        Game.Step(2);
        Service.Combinations.TryUnlockCombinationType(Hands.Of("66666"));
        Assert.False(Service.Combinations.IsUnlocked(FiveOfAKind));

        Game.WaitForHand();
        Service.Combinations.TryUnlockCombinationType(Hands.Of("66666"));
        Assert.True(Service.Combinations.IsUnlocked(FiveOfAKind));
    }
}
