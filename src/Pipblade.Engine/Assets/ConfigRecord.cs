namespace Pipblade.Engine.Assets;

/// <summary>A named piece of authored data, read from a content file and shared by everything that refers to it.</summary>
public abstract class ConfigRecord : IAsset
{
    /// <summary>The name of the record's file, or its key in a file of several. Saves refer to records by it.</summary>
    public string Name { get; init; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal ConfigRecord ShallowCopy() => (ConfigRecord)MemberwiseClone();
}

public static class ConfigRecordExtensions
{
    /// <summary>A shallow copy, for code that adjusts a record without touching the shared one.</summary>
    public static T Copy<T>(this T record)
        where T : ConfigRecord => (T)record.ShallowCopy();
}
