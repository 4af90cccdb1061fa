namespace Pipblade.Game.Gameplay.Combinations.Finders;

/// <summary>The rule of one combination: tells whether faces form it, and which of them score.</summary>
public abstract class CombinationFinder
{
    /// <summary>Searches skip a finder that is not active, which is how a room bans a combination.</summary>
    public bool IsActive { get; set; } = true;

    public abstract CombinationType CombinationType { get; }

    /// <summary>
    /// Points <paramref name="faceTypes"/> at a new list: the scoring faces on a match, otherwise the faces that are
    /// enabled. The caller's list is never changed.
    /// </summary>
    public virtual bool TryFindCombination(ref List<FaceType> faceTypes)
    {
        var enabled = faceTypes.FindAll(Service.Combinations.IsFaceTypeEnabled);
        var scoring = FindScoringFaces(enabled);
        faceTypes = scoring ?? enabled;
        return scoring is not null;
    }

    /// <summary>The faces that score, or null when the rule does not hold.</summary>
    protected abstract List<FaceType>? FindScoringFaces(List<FaceType> faces);
}
