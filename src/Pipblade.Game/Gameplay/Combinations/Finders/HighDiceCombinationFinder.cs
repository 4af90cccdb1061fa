namespace Pipblade.Game.Gameplay.Combinations.Finders;

/// <summary>What any hand falls back on: its highest face alone.</summary>
public sealed class HighDiceCombinationFinder : CombinationFinder
{
    public override CombinationType CombinationType => CombinationType.HighDice;

    /// <summary>An empty hand is left as the caller's own list.</summary>
    public override bool TryFindCombination(ref List<FaceType> faceTypes) =>
        faceTypes.Count > 0 && base.TryFindCombination(ref faceTypes);

    protected override List<FaceType>? FindScoringFaces(List<FaceType> faces) => faces.Count > 0 ? [faces.Max()] : null;
}
