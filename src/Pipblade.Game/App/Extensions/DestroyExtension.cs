namespace Pipblade.Game.App.Extensions;

/// <summary>Empties a node.</summary>
public static class DestroyExtension
{
    /// <summary>The children go at the end of the frame.</summary>
    public static void DestroyAllChildren(this Node node) => node.DestroyChildren();

    public static void DestroyImmediateAllChildren(this Node node) => node.DestroyChildrenNow();
}
