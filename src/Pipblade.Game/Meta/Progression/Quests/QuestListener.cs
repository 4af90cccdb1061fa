/*
 * Carries one quest from its first progress to its claim. Initialize hooks the listener to its
 * condition, whose three events all end in SetAmountProgress; that drops them while the quest is
 * disabled and otherwise writes CurrentProgress, which raises the progress and completion events.
 * The condition is shared by the quests of a record and counts its users, so each Initialize needs
 * exactly one Dispose.
 */
namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>A running quest: it counts what its condition reports until the target is reached, and can then be claimed once.</summary>
public sealed class QuestListener
{
    private int _currentProgress;

    public QuestListener(QuestDataConfig config, QuestListenerSave save)
    {
        var targets = config.TargetVariants;
        QuestDataConfig = config;
        // A saved index outside the list falls back to a random target, so a record needs at least
        // one.
        QuestTarget = targets.ElementAtOrDefault(save.TargetVariantIndex) ?? targets[Rng.Range(0, targets.Count)];
        (_currentProgress, IsClaimed) = (save.Progress, save.IsClaimed);
    }

    public event Action<QuestListener>? OnProgressChanged;
    public event Action<QuestListener>? OnQuestCompleted;
    public event Action<QuestListener>? OnQuestClaimed;

    public QuestDataConfig QuestDataConfig { get; }
    public QuestTarget QuestTarget { get; }
    public QuestCondition QuestCondition => QuestDataConfig.QuestCondition;
    public bool IsClaimed { get; private set; }
    public bool IsEnabled { get; private set; } = true;

    /// <summary>May overshoot the target, and stays as it is from then on.</summary>
    public int CurrentProgress
    {
        get => _currentProgress;
        // Progress is announced before completion, and completion only once. With a target of 10,
        // going from 8 to 13 raises both events, and later writes return at once. Below the target
        // a write may also lower the progress.
        set
        {
            if (IsCompleted)
                return;

            _currentProgress = value;
            OnProgressChanged?.Invoke(this);
            if (IsCompleted)
                OnQuestCompleted?.Invoke(this);
        }
    }

    public int TargetProgress => QuestTarget.TargetProgress;
    public float Progress01 => Maths.Clamp01((float)CurrentProgress / TargetProgress);
    public bool IsCompleted => CurrentProgress >= TargetProgress;
    public bool IsReadyToClaim => IsCompleted && !IsClaimed;

    public string FormattedDescription =>
        Texts.Format(
            QuestDataConfig.Description,
            [CurrentProgress, TargetProgress, .. QuestCondition.GetDescriptionParameters()]
        );

    /// <summary>
    /// A second call without a Dispose between would hook the handlers twice and count everything
    /// double.
    /// </summary>
    public void Initialize()
    {
        QuestCondition.OnConditionCompleted += IncrementProgress;
        QuestCondition.OnConditionAmountCompleted += IncrementAmountProgress;
        QuestCondition.OnConditionAmountSet += SetAmountProgress;
        QuestCondition.Initialize();
    }

    public void Dispose()
    {
        QuestCondition.OnConditionCompleted -= IncrementProgress;
        QuestCondition.OnConditionAmountCompleted -= IncrementAmountProgress;
        QuestCondition.OnConditionAmountSet -= SetAmountProgress;
        QuestCondition.Dispose();
    }

    /// <summary>
    /// Only stops progress: a completed quest can still be claimed while disabled. The flag is not
    /// saved, and a new listener starts enabled.
    /// </summary>
    public void SetEnabled(bool enabled) => IsEnabled = enabled;

    public void IncrementProgress() => IncrementAmountProgress(1);

    /// <summary>
    /// The sum is made as a long and then capped, so progress near the largest int stays there
    /// instead of turning negative.
    /// </summary>
    public void IncrementAmountProgress(int amount) =>
        SetAmountProgress(int.CreateSaturating((long)CurrentProgress + amount));

    public void SetAmountProgress(int amount)
    {
        if (IsEnabled)
            CurrentProgress = amount;
    }

    /// <summary>Pays the reward if it is due. The caller saves.</summary>
    public bool TryClaim()
    {
        if (!IsReadyToClaim)
            return false;

        // Marked before paying, so that a claim made from within the reward or a handler finds
        // nothing due.
        IsClaimed = true;
        QuestTarget.Reward.ApplyReward(null);
        OnQuestClaimed?.Invoke(this);
        return true;
    }

    public string GetRewardText() => $"{QuestTarget.Reward.GetApplyEffectParameters(null).FirstOrDefault()}";
}
