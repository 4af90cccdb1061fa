/*
 * Describes where a placement gets its quests and translates between running quests and their
 * saved form. GetQuestVariants lists what a slot can be given, and GetQuestListenerSave reduces a
 * running quest to indexes into the pool and its targets. The derived settings only choose the
 * pool.
 */
namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>The pool, the slots and the refresh period of a set of quests.</summary>
public abstract class QuestsPlacementSettings : ConfigRecord
{
    public bool UseDebugQuests { get; init; }
    public IReadOnlyList<QuestDebug> QuestsDebug { get; init; } = [];

    /// <summary>The difficulty of each slot.</summary>
    public IReadOnlyList<Difficulty> QuestsOrder { get; init; } = [];
    public int RefreshDurationInMinutes { get; init; }

    /// <summary>
    /// Inserting or moving a record shifts the saved indexes: with a new record at place 1, a quest
    /// saved as 1 loads the new one.
    /// </summary>
    public abstract List<QuestDataConfig> QuestsData { get; }

    /// <summary>
    /// Places are numbered before unusable records are dropped, so they stay places in the full
    /// pool. A record with two targets of this difficulty gives two variants, and the list may be
    /// empty.
    /// </summary>
    public List<QuestVariant> GetQuestVariants(Difficulty difficulty) =>
        [
            .. from entry in QuestsData.Index()
            where entry.Item.QuestCondition.CanUse()
            from target in entry.Item.TargetVariants
            where target.Difficulty == difficulty
            select new QuestVariant(entry.Index, entry.Item, target),
        ];

    /// <summary>
    /// IndexOf gives -1 for a record that is not in the pool, and QuestsPlacement skips such an
    /// entry when restoring.
    /// </summary>
    public QuestListenerSave GetQuestListenerSave(QuestListener quest) =>
        new(
            QuestsData.IndexOf(quest.QuestDataConfig),
            quest.QuestDataConfig.TargetVariants.IndexOf(quest.QuestTarget),
            quest.CurrentProgress,
            quest.IsClaimed
        );

    public virtual List<QuestListenerSave> DebugQuests() =>
        [
            .. QuestsDebug.Select(quest => new QuestListenerSave(
                QuestsData.IndexOf(quest.QuestConfig),
                quest.TargetVariantIndex,
                quest.Progress,
                quest.IsClaimed
            )),
        ];

    /// <summary>The definition at that place, or any when there is none.</summary>
    public QuestDataConfig TryGetBy(int index) =>
        QuestsData.ElementAtOrDefault(index) ?? QuestsData[Rng.Range(0, QuestsData.Count)];
}

public sealed class DailyQuestsPlacementSettings : QuestsPlacementSettings
{
    public override List<QuestDataConfig> QuestsData => ConfigsData.DailyQuestConfigs.Configs;
}

/// <summary>
/// FavoriteCharmsQuestsPlacement draws one Easy slot for each record here and doesn't read
/// QuestsOrder.
/// </summary>
public sealed class FavoriteCharmsQuestsPlacementSettings : QuestsPlacementSettings
{
    public override List<QuestDataConfig> QuestsData => ConfigsData.FavoriteCharmsQuestConfigs.Configs;
}

/// <summary>A quest set up by hand, for trying things out.</summary>
public sealed record QuestDebug(
    QuestDataConfig QuestConfig,
    int TargetVariantIndex,
    int Progress = 0,
    bool IsClaimed = false
);
