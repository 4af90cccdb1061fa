namespace Pipblade.Game.UI.Battle.Results;

/// <summary>The movements that the results screens share.</summary>
public static class ResultsMotion
{
    private const float GrowDuration = 0.25f;

    /// <summary>Takes it out of sight now, and returns the tween that brings it back.</summary>
    public static Tween GrowIn(this Node node)
    {
        node.LocalScale = Vector3.Zero;
        return node.TweenScale(1f, GrowDuration).Eased(Ease.OutQuad);
    }
}
