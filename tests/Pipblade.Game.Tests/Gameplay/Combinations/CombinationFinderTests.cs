/*
 * Checks which combination a hand of dice forms, which dice score, and which values blank dice
 * should take. Hands are written as digit strings, with 0 for FaceType.None, and Hands.Of turns
 * them into faces. Reference restates the rules independently of the finders, and the exhaustive
 * test compares the two on small hands; the other tests cover larger hands, changed rules and
 * blanks. The finders take the face list by ref and leave the scoring dice in it, which is why the
 * helpers read the list after the call.
 */
using static Pipblade.Game.Gameplay.Combinations.CombinationType;

namespace Pipblade.Game.Tests.Gameplay.Combinations;

public sealed class CombinationFinderTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so faces disabled or finders replaced in
    /// one test are followed by a new Game.Start before the next.
    /// </summary>
    public CombinationFinderTests() => Game.Start();

    [Fact]
    public void The_finders_agree_with_the_reference_on_every_hand_of_one_to_five_dice()
    {
        string[] hands = [""];
        for (var size = 1; size <= 5; size++)
        {
            // Each pass appends all seven digits to every hand of the pass before, giving 7, 49,
            // 343, 2401 and 16807 hands. Order is kept as well as content, because the scoring
            // pair depends on which die comes first.
            hands = [.. hands.SelectMany(hand => "0123456".Select(digit => hand + digit))];
            foreach (var hand in hands)
            {
                var faces = Hands.Of(hand);
                var expected = Reference(hand).ToList();
                var found = Service.Combinations.GetCombinationFindersByPriority(faces);

                // The hand is part of the compared text so that a failure names it. Scoring dice
                // are sorted because only their values matter here, while the order of the
                // combinations must match.
                Assert.Equal(
                    $"{hand}: {string.Join(' ', expected)}",
                    $"{hand}: {string.Join(' ', found.Select(match => (match.Finder.CombinationType, match.Faces.Order().Digits())))}"
                );
                var best = Service.Combinations.FindBestCombinationType(ref faces);
                // A hand of zeros alone matches no rule, and the expected fallback is then
                // HighDice with no scoring dice.
                Assert.Equal(expected.FirstOrDefault((HighDice, "")), (best, faces.Order().Digits()));
            }
        }
    }

    /// <summary>
    /// A null means that the finder rejects the hand. Six sixes are too many for five of a kind,
    /// yet all six score as four of a kind. For two pairs, 525233 keeps the fives and twos that
    /// come first, and in 2233355 the triple takes the 55 and not the 22.
    /// </summary>
    [Theory]
    [InlineData("666666", FiveOfAKind, null)]
    [InlineData("666666", FourOfAKind, "666666")]
    [InlineData("123456", LargeStraight, null)]
    [InlineData("654321", SmallStraight, "1234")]
    [InlineData("135531", Odds, "35531")]
    [InlineData("2222222", Evens, null)]
    [InlineData("552222", TwoPair, "2222")]
    [InlineData("525233", TwoPair, "5522")]
    [InlineData("333444", FullHouse, null)]
    [InlineData("2233355", FullHouse, "33355")]
    public void Larger_hands_keep_their_own_rules(string hand, CombinationType type, string? scoring) =>
        Assert.Equal(scoring, ScoringFaces(hand, type));

    [Fact]
    public void A_disabled_face_counts_for_nothing_until_it_is_enabled_again()
    {
        Service.Combinations.SetFaceType(FaceType.Six, enabled: false);
        Assert.Equal((HighDice, ""), Best("666"));
        // With sixes ignored, 66622 is no full house and no triple, only the pair of twos.
        Assert.Equal((Pair, "22"), Best("66622"));

        Service.Combinations.SetFaceType(FaceType.Six, enabled: true);
        Assert.Equal((FullHouse, "66622"), Best("66622"));
        // An empty hand gives None, unlike a hand whose dice are all disabled, which gives
        // HighDice.
        Assert.Equal((None, ""), Best(""));

        Service.Combinations.SetFaceType(FaceType.None, enabled: true);
        // Even when enabled, the empty face is not an even number, so 02246 has too few evens; two
        // of them do make a pair.
        Assert.Null(ScoringFaces("02246", Evens));
        Assert.Equal((Pair, "00"), Best("00246"));
    }

    [Fact]
    public void Straights_with_gaps_count_even_where_the_straight_that_they_replace_was_banned()
    {
        var service = Service.Combinations;
        service.SetCombinationFinderActive(LargeStraight, false);
        // The override comes after the ban and brings the combination back into play, which the
        // 12456 check below relies on.
        service.OverrideCombinationFinder(LargeStraight, new InconsecutiveLargeStraightCombinationFinder());
        service.OverrideCombinationFinder(SmallStraight, new InconsecutiveSmallStraightCombinationFinder());
        Assert.Equal((SmallStraight, "1246"), Best("64211"));
        Assert.Equal((LargeStraight, "12456"), Best("12456"));

        service.SetCombinationFinderActive(LargeStraight, false);
        // The gapped small straight does not step in for this hand of five different dice, so
        // banning the large one leaves just the high die.
        Assert.Equal((HighDice, "6"), Best("12456"));
    }

    /// <summary>
    /// The result holds only the values for the blanks, not the dice shown. For 234 a 5 beats a 1,
    /// as 2345 is the higher run. For 135 both 42 and 24 complete 12345, and the one that comes
    /// first in candidate order is expected.
    /// </summary>
    [Theory]
    [InlineData("", 2, "66")]
    [InlineData("234", 1, "5")]
    [InlineData("11", 1, "1")]
    [InlineData("35", 1, "5")]
    [InlineData("135", 2, "42")]
    [InlineData("2", 4, "2222")]
    public void Blank_dice_take_the_best_values(string shown, int blanks, string expected) =>
        Assert.Equal(expected, FillBlanks(shown, blanks));

    /// <summary>
    /// The order of the candidates matters as well as the choice, since sequences are generated
    /// from it. Five values for four blanks mean 5^4 = 625 sequences to try, where six would mean
    /// 1296.
    /// </summary>
    [Theory]
    [InlineData("234", "65143")]
    [InlineData("135", "42531")]
    [InlineData("11", "165")]
    public void Blank_dice_try_five_values_at_most(string shown, string expected) =>
        Assert.Equal(expected, BlankCombinationFinder.GetPromisingFaceTypes(Hands.Of(shown)).Digits());

    [Fact]
    public void The_high_dice_rule_leaves_an_empty_hand_as_the_callers_own_list()
    {
        var empty = new List<FaceType>();
        // The finder may put another list into the ref variable, so a second reference is kept to
        // compare with.
        var faces = empty;

        Assert.False(Service.Combinations.GetCombinationFinder(HighDice)!.TryFindCombination(ref faces));
        Assert.Same(empty, faces);
    }

    [Theory]
    [InlineData("651", 1, "6 5 1")]
    [InlineData("651", 2, "66 65 61 56 55 51 16 15 11")]
    [InlineData("65", 0, "")]
    public void Blank_dice_try_every_sequence_of_candidates_the_first_changing_slowest(
        string candidates,
        int blanks,
        string expected
    ) =>
        Assert.Equal(
            expected,
            string.Join(
                ' ',
                BlankCombinationFinder.GenerateLimitedCombinations(Hands.Of(candidates), blanks).Select(Hands.Digits)
            )
        );

    [Fact]
    public void Five_candidates_for_four_blank_dice_are_625_sequences()
    {
        var sequences = BlankCombinationFinder.GenerateLimitedCombinations(Hands.Of("65143"), 4);

        Assert.Equal(625, sequences.Count);
        Assert.Equal(
            ["6666", "6665", "3334", "3333"],
            [.. sequences[..2].Concat(sequences[^2..]).Select(Hands.Digits)]
        );
    }

    /// <summary>
    /// The difference is that of the repeated face, 5 - 3 = 2, counted once and not per die. The
    /// odd die in 3555 adds nothing, and neither high dice nor straights gain from larger values.
    /// </summary>
    [Theory]
    [InlineData("55", "33", 2)]
    [InlineData("3555", "5333", 2)]
    [InlineData("16", "26", 0)]
    [InlineData("1234", "3456", 0)]
    public void Of_two_hands_worth_the_same_the_higher_n_of_a_kind_scores_more(string higher, string lower, int more)
    {
        var finder = Service.Combinations.BlankCombinationFinder;

        Assert.Equal(
            more,
            finder.CalculateCombinationScore(Hands.Of(higher)) - finder.CalculateCombinationScore(Hands.Of(lower))
        );
    }

    [Fact]
    public void Blank_dice_follow_a_change_of_the_rules()
    {
        // Asking once before the change would expose an answer that is remembered: without fives,
        // 234 can only grow into 1234.
        Assert.Equal("5", FillBlanks("234", 1));
        Service.Combinations.SetFaceType(FaceType.Five, enabled: false);
        Assert.Equal("1", FillBlanks("234", 1));
    }

    // The rules as a player would state them, best first, each with its scoring dice in ascending order.
    private static IEnumerable<(CombinationType, string)> Reference(string hand)
    {
        var dice = string.Concat(hand.Where(digit => digit != '0').Order());
        // Groups run from ones to sixes, empty ones included, so repeated is in ascending order
        // and repeated[0] is the lowest repeated value.
        var groups = "123456".Select(value => new string(value, dice.Count(digit => digit == value))).ToList();
        var repeated = groups.Where(group => group.Length >= 2).ToList();
        var largest = groups.Max(group => group.Length);
        // Taken from the hand as thrown, not from the sorted dice, because the pair that scores is
        // the one whose value appears first.
        var firstRepeated = hand.FirstOrDefault(digit => digit != '0' && dice.Count(other => other == digit) >= 2);

        if (largest == 5)
            yield return (FiveOfAKind, dice);
        // With at most five dice a group of four or more is the only repeated one, so repeated[0]
        // is that group, all five dice included.
        if (largest >= 4)
            yield return (FourOfAKind, repeated[0]);
        if (dice is "12345" or "23456")
            yield return (LargeStraight, dice);
        if (largest == 3 && repeated.Count == 2)
            yield return (FullHouse, dice);
        if (dice.Count("135".Contains) == 5)
            yield return (Odds, dice);
        if (dice.Count("246".Contains) == 5)
            yield return (Evens, dice);
        // The lowest run wins when two fit, so 12345 scores 1234.
        if (Array.Find(["1234", "2345", "3456"], run => run.All(dice.Contains)) is { } straight)
            yield return (SmallStraight, straight);
        if (largest >= 3)
            yield return (ThreeOfAKind, repeated.Single(group => group.Length >= 3));
        // Four equal dice count as two pairs, but five do not.
        if (largest == 4)
            yield return (TwoPair, repeated[0]);
        // A full house also lands here, and the slices cut its triple down to two dice: 33366
        // gives 3366.
        if (repeated.Count == 2)
            yield return (TwoPair, repeated[0][..2] + repeated[1][..2]);
        // The whole group scores, not just two dice: 33366 gives 333, while 66333 gives 66.
        if (largest >= 2)
            yield return (Pair, repeated.Single(group => group[0] == firstRepeated));
        if (largest >= 1)
            yield return (HighDice, dice[^1..]);
    }

    private static string FillBlanks(string shown, int blanks) =>
        Service.Combinations.BlankCombinationFinder.FindBestFaces(Hands.Of(shown), blanks).Digits();

    private static (CombinationType, string) Best(string hand)
    {
        var faces = Hands.Of(hand);
        return (Service.Combinations.FindBestCombinationType(ref faces), faces.Digits());
    }

    private static string? ScoringFaces(string hand, CombinationType type)
    {
        var faces = Hands.Of(hand);
        return Service.Combinations.GetCombinationFinder(type)!.TryFindCombination(ref faces) ? faces.Digits() : null;
    }
}
