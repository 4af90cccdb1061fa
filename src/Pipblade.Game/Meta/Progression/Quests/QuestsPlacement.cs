/*
 * Keeps a set of quests running, saves it and replaces it when its period ends. A saved record
 * comes in through LoadQuests, and FillInitializableProperty makes a first set instead; either one
 * allows OnUpdate to refresh. Drawn and restored quests alike pass through Replace, which lets go
 * of the old listeners and hooks up the new ones. The list of used variants outlives a refresh,
 * which is what keeps quests from repeating early.
 */
using System.Globalization;

namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>A saved set of running quests, drawn from a pool so that none repeats before the rest have come up.</summary>
public abstract class QuestsPlacement : ISaveable
{
    private List<QuestListener> _quests = [];
    private List<UsedQuestIdentifier> _usedQuestsVariants = [];
    /// <summary>
    /// Holds OnUpdate back until there is a real refresh time. The default ResetQuestsTime lies far
    /// in the past and would cause a refresh at once.
    /// </summary>
    private bool _isInitialized;

    protected QuestsPlacement() => this.RegisterSaveable();

    public event Action? OnQuestsRefreshed;
    public event Action<QuestListener>? OnQuestCompleted;
    public event Action<QuestListener>? OnQuestClaimed;

    public abstract QuestsPlacementSettings QuestsPlacementSettings { get; }

    public IReadOnlyList<QuestListener> QuestListeners => _quests;
    public DateTime ResetQuestsTime { get; private set; }
    public int CompletedQuestsCount { get; private set; }
    public int ClaimedQuestsCount { get; private set; }
    /// <summary>
    /// Negative once the refresh is due and has not yet been made.
    /// </summary>
    public TimeSpan TillNextQuestsRefresh => ResetQuestsTime - Now;

    [Saveable]
    public bool HasVisitedQuestWindow { get; set; }

    private static DateTime Now => Service.ServerTime.ServerTimeUTC;

    [Saveable("_questPlacementSave"), Initializable]
    private QuestPlacementSave Record
    {
        // The time is written in whole seconds, so after loading a refresh may come up to a second
        // earlier.
        get =>
            new()
            {
                CompletedQuestsCount = CompletedQuestsCount,
                ClaimedQuestsCount = ClaimedQuestsCount,
                ResetQuestsTime = ResetQuestsTime.ToString(CultureInfo.InvariantCulture),
                UsedQuestsVariants = [.. _usedQuestsVariants],
                QuestsData = [.. _quests.Select(QuestsPlacementSettings.GetQuestListenerSave)],
            };
        set => LoadQuests(value);
    }

    /// <summary>
    /// The first bound takes missing quest data as an empty list. The second leaves a missing or
    /// unreadable time alone, since LoadQuests deals with it.
    /// </summary>
    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.Where<QuestPlacementSave>(
                "_questPlacementSave",
                "no negative count or progress",
                save =>
                    save is { CompletedQuestsCount: >= 0, ClaimedQuestsCount: >= 0 }
                    && Array.TrueForAll(save.QuestsData ?? [], quest => quest.Progress >= 0)
            ),
            // As every saved moment is: a clock set back a little keeps the quests waiting, but a refresh further
            // ahead than any wait, as a clock set far forward and back again leaves it, comes now.
            SavedBound.Mending<QuestPlacementSave>(
                "_questPlacementSave",
                "a refresh no further ahead than the longest wait",
                save =>
                    ParseReset(save.ResetQuestsTime) is { } reset && reset > Now + SavedBound.LongestWait
                        ? save.WithReset(Now.ToString(CultureInfo.InvariantCulture))
                        : save
            ),
        ];

    public virtual void OnUpdate()
    {
        if (_isInitialized && Now >= ResetQuestsTime)
            ResetQuests();
    }

    /// <summary>Ends the quests, claimed or not, and draws new ones for a new period.</summary>
    public virtual void CreateQuests()
    {
        StartPeriod();
        Draw(QuestsPlacementSettings.QuestsOrder);
    }

    /// <summary>Starts a new period with the given quests.</summary>
    public void CreateQuests(IEnumerable<QuestListenerSave> saves)
    {
        // The used variants are left as they are, and the given quests are not added to them, so a
        // later draw may pick the same ones.
        StartPeriod();
        Restore(saves);
    }

    public void ResetQuests()
    {
        CreateQuests();
        // Raised after the exchange, so that handlers find the new quests in QuestListeners.
        OnQuestsRefreshed?.Invoke();
    }

    public void QuestRerollCheat() => ResetQuests();

    public bool IsAnyQuestReadyToClaim() => _quests.Exists(quest => quest.IsReadyToClaim);

    public bool IsQuestCompleted(QuestDataConfig config) => GetQuestListener(config) is { IsCompleted: true };

    /// <summary>
    /// Two slots can hold different targets of one record; this finds the first of them.
    /// </summary>
    public QuestListener? GetQuestListener(QuestDataConfig config) =>
        _quests.Find(quest => quest.QuestDataConfig == config);

    /// <summary>
    /// Forgets the used variants before drawing, so that the first set can pick from the whole
    /// pool. It calls CreateQuests rather than ResetQuests, so OnQuestsRefreshed is not raised.
    /// </summary>
    void ISaveable.FillInitializableProperty(string property)
    {
        _usedQuestsVariants = [];
        CreateQuests();
        _isInitialized = true;
    }

    /// <summary>Replaces the quests with one of each difficulty given. A difficulty with nothing to offer gets no slot.</summary>
    protected void Draw(IEnumerable<Difficulty> slots) =>
        Replace(
            slots.Select(GetQuestVariantByDifficulty).OfType<QuestVariant>().Select(Service.Quests.CreateQuestListener)
        );

    /// <summary>
    /// Counts from now, not from the missed moment: with a period of 60 minutes, a refresh due at
    /// 12:00 but made at 15:00 is next due at 16:00. Missed periods are not made up for.
    /// </summary>
    private void StartPeriod() => ResetQuestsTime = Now.AddMinutes(QuestsPlacementSettings.RefreshDurationInMinutes);

    private void LoadQuests(QuestPlacementSave save)
    {
        (CompletedQuestsCount, ClaimedQuestsCount) = (save.CompletedQuestsCount, save.ClaimedQuestsCount);
        // Without a readable time the quests count as due, and the next OnUpdate that checks the
        // time replaces them.
        ResetQuestsTime = ParseReset(save.ResetQuestsTime) ?? Now;
        _usedQuestsVariants = [.. save.UsedQuestsVariants ?? []];
        Restore(save.QuestsData ?? []);
        _isInitialized = true;
    }

    private static DateTime? ParseReset(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var reset) ? reset : null;

    private void Restore(IEnumerable<QuestListenerSave> saves)
    {
        var pool = QuestsPlacementSettings.QuestsData;
        // The cast turns a negative index into a huge number, -1 into 4294967295, so one
        // comparison rejects both ends. A quest whose record is not found loses its slot until the
        // next draw.
        Replace(
            saves
                .Where(save => (uint)save.QuestDataIndex < pool.Count)
                .Select(save => Service.Quests.CreateQuestListener(pool[save.QuestDataIndex], save))
        );
    }

    private void Replace(IEnumerable<QuestListener> successors)
    {
        foreach (var quest in _quests)
        {
            quest.OnQuestCompleted -= CountCompletion;
            quest.OnQuestClaimed -= CountClaim;
            Service.Quests.DisposeQuestListener(quest);
        }

        // The successors are a lazy query, so drawing and creating them happens here, after the
        // old quests have been let go.
        _quests = [.. successors];
        foreach (var quest in _quests)
        {
            quest.OnQuestCompleted += CountCompletion;
            quest.OnQuestClaimed += CountClaim;
        }
    }

    /// <summary>
    /// Picks at random among the variants not yet used. With A, B and C in the pool and A and B
    /// used, it must pick C; the next draw finds none left, clears the entries and picks from all
    /// three, so C may come up again at once.
    /// </summary>
    private QuestVariant? GetQuestVariantByDifficulty(Difficulty difficulty)
    {
        var candidates = QuestsPlacementSettings.GetQuestVariants(difficulty);
        if (candidates.Count == 0)
        {
            Log.Error($"No quests for difficulty {difficulty}");
            return null;
        }

        var unused = candidates.FindAll(candidate => !_usedQuestsVariants.Exists(used => used.Names(candidate)));
        if (unused.Count == 0)
        {
            // By name too: an entry saved under another difficulty would otherwise bar its variant for ever.
            _usedQuestsVariants.RemoveAll(used => used.Difficulty == difficulty || candidates.Exists(used.Names));
            unused = candidates;
        }

        var variant = unused[Rng.Range(0, unused.Count)];
        // Noted right away, so the next slot of the same draw already avoids this variant. It also
        // comes after the clearing above, which would otherwise wipe it.
        _usedQuestsVariants.Add(UsedQuestIdentifier.GetFrom(variant));
        return variant;
    }

    private void CountCompletion(QuestListener quest)
    {
        // Raised before the event, so that handlers read the new total. A refresh does not set it
        // back.
        CompletedQuestsCount++;
        OnQuestCompleted?.Invoke(quest);
    }

    private void CountClaim(QuestListener quest)
    {
        ClaimedQuestsCount++;
        OnQuestClaimed?.Invoke(quest);
    }
}
