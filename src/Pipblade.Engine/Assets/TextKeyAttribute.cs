namespace Pipblade.Engine.Assets;

/// <summary>Marks a record's string, or list of strings, as keys into the text tables, so that the content check follows them.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Parameter)]
public sealed class TextKeyAttribute : Attribute
{
    /// <summary>How many values the game fills into the text; it may use no placeholder beyond them.</summary>
    public int Arguments { get; set; } = int.MaxValue;
}
