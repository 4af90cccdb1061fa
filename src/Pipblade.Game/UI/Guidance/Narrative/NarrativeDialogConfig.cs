namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>One illustrated conversation.</summary>
public sealed class NarrativeDialogConfig : ConfigRecord
{
    private readonly string? _id;

    /// <summary>What tutorial steps call it, in any letter case; the record's name unless it is given.</summary>
    public string ID
    {
        get => _id ?? Name;
        init => _id = value;
    }

    public IReadOnlyList<INarrativeStep> NarrativeSteps { get; init; } = [];
}
