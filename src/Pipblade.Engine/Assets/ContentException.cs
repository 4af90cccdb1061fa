namespace Pipblade.Engine.Assets;

/// <summary>A place in a content file; line 0 is the file as a whole, such as one that is missing.</summary>
public readonly record struct ContentLocation(string File, int Line)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}

/// <summary>A mistake in a content file.</summary>
public sealed class ContentException(ContentLocation location, string problem, Exception? cause = null)
    : Exception($"{location}: {problem}", cause)
{
    public ContentLocation Location => location;
}
