namespace Pipblade.Game.Gameplay.Combinations.Finders;

/// <summary>Five faces of one parity. Of six, the lowest is dropped.</summary>
public abstract class ParityCombinationFinder(FaceParity parity) : CombinationFinder
{
    private const int Length = 5;

    protected override List<FaceType>? FindScoringFaces(List<FaceType> faces)
    {
        // A blank has no pips to be even with, even while blanks count.
        var matching = faces.FindAll(face => face != FaceType.None && face.GetFaceParity() == parity);
        if (matching.Count == Length + 1)
            matching.Remove(matching.Min());
        return matching.Count == Length ? matching : null;
    }
}

/// <summary>Five odd faces.</summary>
public sealed class OddsCombinationFinder() : ParityCombinationFinder(FaceParity.Odd)
{
    public override CombinationType CombinationType => CombinationType.Odds;
}

/// <summary>Five even faces.</summary>
public sealed class EvensCombinationFinder() : ParityCombinationFinder(FaceParity.Even)
{
    public override CombinationType CombinationType => CombinationType.Evens;
}
