namespace Pipblade.Game.Gameplay.Combinations.Finders;

/// <summary>A combination of different values. One face of each value scores, in ascending order.</summary>
public abstract class StraightCombinationFinder : CombinationFinder
{
    protected const int SmallLength = 4;
    protected const int LargeLength = 5;

    protected sealed override List<FaceType>? FindScoringFaces(List<FaceType> faces) =>
        FindStraight([.. faces.Distinct().Order()]);

    /// <summary>The straight among distinct, ascending <paramref name="values"/>, or null.</summary>
    protected abstract List<FaceType>? FindStraight(List<FaceType> values);

    protected static List<FaceType>? LowestRun(List<FaceType> values, int length)
    {
        for (var start = 0; start + length <= values.Count; start++)
        {
            if (values[start + length - 1] - values[start] == length - 1)
                return values.GetRange(start, length);
        }

        return null;
    }
}

/// <summary>Four consecutive values; the lowest such run scores.</summary>
public sealed class SmallStraightCombinationFinder : StraightCombinationFinder
{
    public override CombinationType CombinationType => CombinationType.SmallStraight;

    protected override List<FaceType>? FindStraight(List<FaceType> values) => LowestRun(values, SmallLength);
}

/// <summary>Exactly 1 to 5 or 2 to 6.</summary>
public sealed class LargeStraightCombinationFinder : StraightCombinationFinder
{
    public override CombinationType CombinationType => CombinationType.LargeStraight;

    protected override List<FaceType>? FindStraight(List<FaceType> values) =>
        values.Count == LargeLength ? LowestRun(values, LargeLength) : null;
}

/// <summary>The small straight while a charm allows gaps: exactly four different values.</summary>
public sealed class InconsecutiveSmallStraightCombinationFinder : StraightCombinationFinder
{
    public override CombinationType CombinationType => CombinationType.SmallStraight;

    protected override List<FaceType>? FindStraight(List<FaceType> values) =>
        values.Count == SmallLength ? values : null;
}

/// <summary>The large straight while a charm allows gaps: exactly five different values.</summary>
public sealed class InconsecutiveLargeStraightCombinationFinder : StraightCombinationFinder
{
    public override CombinationType CombinationType => CombinationType.LargeStraight;

    protected override List<FaceType>? FindStraight(List<FaceType> values) =>
        values.Count == LargeLength ? values : null;
}
