namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>A placement as the save holds it.</summary>
[SavedRecord]
public sealed class QuestPlacementSave
{
    public int CompletedQuestsCount { get; init; }
    public int ClaimedQuestsCount { get; init; }

    /// <summary>A UTC moment in the invariant culture's general form.</summary>
    public string? ResetQuestsTime { get; init; }
    public UsedQuestIdentifier[]? UsedQuestsVariants { get; init; }
    public QuestListenerSave[]? QuestsData { get; init; }

    /// <summary>For the log's word on a mended record.</summary>
    public override string ToString() =>
        $"{{ refresh at {ResetQuestsTime}, {CompletedQuestsCount} completed, {ClaimedQuestsCount} claimed }}";

    public QuestPlacementSave WithReset(string resetQuestsTime) =>
        new()
        {
            CompletedQuestsCount = CompletedQuestsCount,
            ClaimedQuestsCount = ClaimedQuestsCount,
            ResetQuestsTime = resetQuestsTime,
            UsedQuestsVariants = UsedQuestsVariants,
            QuestsData = QuestsData,
        };
}

/// <summary>A running quest as the save holds it.</summary>
[SavedRecord]
public readonly record struct QuestListenerSave(
    int QuestDataIndex,
    int TargetVariantIndex,
    int Progress = 0,
    bool IsClaimed = false
);

/// <summary>A variant that has been handed out, and waits until the others of its difficulty have had their turn.</summary>
[SavedRecord]
public readonly record struct UsedQuestIdentifier(int QuestDataIndex, int VariantIndex, Difficulty Difficulty)
{
    public static UsedQuestIdentifier GetFrom(QuestVariant variant) =>
        new(variant.QuestDataIndex, variant.VariantIndex, variant.Target.Difficulty);

    public bool Names(QuestVariant variant) =>
        QuestDataIndex == variant.QuestDataIndex && VariantIndex == variant.VariantIndex;
}
