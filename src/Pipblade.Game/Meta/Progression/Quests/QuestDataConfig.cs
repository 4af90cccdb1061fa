namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>A kind of quest: what counts towards it, and the targets that it can be set at. Saves know it by its place in its pool.</summary>
public sealed class QuestDataConfig : ConfigRecord
{
    /// <summary>Shared by every quest made from this record.</summary>
    public required QuestCondition QuestCondition { get; init; }

    /// <summary>{0} is the progress and {1} the target; the condition's own values follow.</summary>
    [TextKey]
    public required string Description { get; init; }

    public Picture? Icon { get; init; }
    public List<QuestTarget> TargetVariants { get; init; } = [];

    public string DescriptionLocalized => Texts.Get(Description);
}
