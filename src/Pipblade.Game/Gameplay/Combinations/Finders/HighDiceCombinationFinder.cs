namespace Pipblade.Game.Gameplay.Combinations.Finders;

/// <summary>What any hand falls back on: its highest face alone.</summary>
public sealed class HighDiceCombinationFinder : CombinationFinder
{
    public override CombinationType CombinationType => CombinationType.HighDice;

    protected override List<FaceType>? FindScoringFaces(List<FaceType> faces) => faces.Count > 0 ? [faces.Max()] : null;
}
