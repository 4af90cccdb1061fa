namespace Pipblade.Game.App.Extensions;

/// <summary>Operations on a whole branch of the hierarchy.</summary>
public static class TransformExtension
{
    /// <summary>The children go at the end of the frame.</summary>
    public static void RemoveChildren(this Node node) => node.DestroyChildren();

    public static void RemoveChildrenImmediate(this Node node) => node.DestroyChildrenNow();

    public static void SetLayer(this Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            child.SetLayer(layer);
    }

    /// <summary>Indexes the branch by name. Of nodes that share a name, the shallowest and then the earliest is kept.</summary>
    public static void FillChildrenNames(this Node node, IDictionary<string, Node> dictionary)
    {
        var waiting = new Queue<Node>([node]);
        while (waiting.TryDequeue(out var next))
        {
            dictionary.TryAdd(next.Name, next);
            foreach (var child in next.Children)
                waiting.Enqueue(child);
        }
    }

    /// <summary>The names from the top down, joined by slashes, with the ancestors' copy marks left out.</summary>
    public static string GetFullPath(this Node node) =>
        node.Parent is { } parent ? $"{parent.GetFullPath().Replace("(Clone)", "")}/{node.Name}" : node.Name;
}
