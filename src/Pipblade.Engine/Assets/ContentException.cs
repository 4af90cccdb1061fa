namespace Pipblade.Engine.Assets;

/// <summary>A place in a content file.</summary>
public readonly record struct ContentLocation(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>A mistake in a content file.</summary>
public sealed class ContentException(ContentLocation location, string problem, Exception? cause = null)
    : Exception($"{location}: {problem}", cause)
{
    public ContentLocation Location => location;
}
