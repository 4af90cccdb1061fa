namespace Pipblade.Game.Meta.Progression.Quests.Conditions;

/// <summary>Turns one kind of happening into quest progress. It listens for as long as any quest of its record runs.</summary>
public abstract class QuestCondition
{
    private int _liveQuests;

    /// <summary>One more.</summary>
    public event Action? OnConditionCompleted;

    /// <summary>So many more.</summary>
    public event Action<int>? OnConditionAmountCompleted;

    /// <summary>Exactly so many.</summary>
    public event Action<int>? OnConditionAmountSet;

    public void Initialize()
    {
        if (_liveQuests++ == 0)
            Subscribe();
    }

    public void Dispose()
    {
        if (--_liveQuests == 0)
            Unsubscribe();
    }

    /// <summary>The description's values from {2} on.</summary>
    public virtual object[] GetDescriptionParameters() => [""];

    /// <summary>Whether the quest can be handed out to this player.</summary>
    public virtual bool CanUse() => true;

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected void CountIf(bool counts)
    {
        if (counts)
            OnConditionCompleted?.Invoke();
    }

    protected void Add(long amount) => OnConditionAmountCompleted?.Invoke(int.CreateSaturating(amount));

    protected void Set(int amount) => OnConditionAmountSet?.Invoke(amount);
}

public enum QuestProgressType
{
    Any,
    Specific,
    None,
}
