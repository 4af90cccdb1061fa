namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>Every dialog of the tutorial, and the view that shows them.</summary>
public sealed class NarrativeGlobalConfig : ConfigRecord
{
    public required ITemplate<NarrativeView> NewUINarrativeViewPrefab { get; init; }
    public ITemplate<NarrativeView> NarrativeViewPrefab => NewUINarrativeViewPrefab;
    public List<NarrativeDialogConfig> Dialogs { get; init; } = [];
}
