namespace Pipblade.Game.Gameplay.Combinations.Finders;

/// <summary>A combination of one value shown several times. Every face of that value scores.</summary>
public abstract class OfAKindCombinationFinder(int fewest, int most = int.MaxValue) : CombinationFinder
{
    protected override List<FaceType>? FindScoringFaces(List<FaceType> faces) =>
        faces.GroupBy(face => face).FirstOrDefault(kind => kind.Count() >= fewest && kind.Count() <= most)?.ToList();
}

/// <summary>One value two or more times.</summary>
public sealed class PairCombinationFinder() : OfAKindCombinationFinder(fewest: 2)
{
    public override CombinationType CombinationType => CombinationType.Pair;
}

/// <summary>One value three or more times.</summary>
public sealed class ThreeOfAKindCombinationFinder() : OfAKindCombinationFinder(fewest: 3)
{
    public override CombinationType CombinationType => CombinationType.ThreeOfAKind;
}

/// <summary>One value four or more times.</summary>
public sealed class FourOfAKindCombinationFinder() : OfAKindCombinationFinder(fewest: 4)
{
    public override CombinationType CombinationType => CombinationType.FourOfAKind;
}

/// <summary>One value exactly five times.</summary>
public sealed class FiveOfAKindCombinationFinder() : OfAKindCombinationFinder(fewest: 5, most: 5)
{
    public override CombinationType CombinationType => CombinationType.FiveOfAKind;
}

/// <summary>Two values at least twice each, or one value exactly four times. Four faces score.</summary>
public sealed class TwoPairsCombinationFinder : CombinationFinder
{
    public override CombinationType CombinationType => CombinationType.TwoPair;

    protected override List<FaceType>? FindScoringFaces(List<FaceType> faces)
    {
        var pairs = faces.GroupBy(face => face).Where(kind => kind.Count() >= 2).ToList();
        if (pairs.Find(kind => kind.Count() == 4) is { } four)
            return [.. four];

        return pairs is [var first, var second, ..] ? [.. first.Take(2), .. second.Take(2)] : null;
    }
}

/// <summary>One value exactly three times and another exactly twice.</summary>
public sealed class FullHouseCombinationFinder : CombinationFinder
{
    public override CombinationType CombinationType => CombinationType.FullHouse;

    protected override List<FaceType>? FindScoringFaces(List<FaceType> faces) =>
        LastShown(faces, times: 3) is { } three && LastShown(faces, times: 2) is { } pair
            ? faces.FindAll(face => face == three || face == pair)
            : null;

    private static FaceType? LastShown(List<FaceType> faces, int times)
    {
        var index = faces.FindLastIndex(face => faces.Count(other => other == face) == times);
        return index < 0 ? null : faces[index];
    }
}
