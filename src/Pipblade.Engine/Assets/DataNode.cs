namespace Pipblade.Engine.Assets;

/// <summary>A parsed value of a content file. It never changes, so every stage can share it.</summary>
internal abstract record DataNode(ContentLocation Location, string? Tag)
{
    public ContentException Error(string problem, Exception? cause = null) => new(Location, problem, cause);
}

internal sealed record DataScalar(ContentLocation Location, string? Tag, string Text, bool IsQuoted)
    : DataNode(Location, Tag)
{
    public bool IsBlank => !IsQuoted && Text.Length == 0;
    public bool IsNull => !IsQuoted && Text is ("null" or "~");
}

internal sealed record DataList(ContentLocation Location, string? Tag, IReadOnlyList<DataNode> Items)
    : DataNode(Location, Tag);

internal sealed record DataMap(
    ContentLocation Location,
    string? Tag,
    IReadOnlyList<(DataScalar Key, DataNode Value)> Entries
) : DataNode(Location, Tag);
