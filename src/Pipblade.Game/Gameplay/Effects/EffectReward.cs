namespace Pipblade.Game.Gameplay.Effects;

/// <summary>
/// The action half of an effect. It changes a battle's score only by raising the board's events. The data is null for
/// a table's effect, and for the rewards of a boss's arrival or an enemy's death.
/// </summary>
public abstract class EffectReward
{
    /// <summary>When charms order themselves, higher values fire first. See <see cref="RewardPriority"/>.</summary>
    public virtual int TriggerPriority => RewardPriority.Default;

    public abstract void ApplyReward(EffectData? data);

    /// <summary>For a copy of an equip effect, which the player can switch on and off at will by moving charms.</summary>
    public virtual void ApplyRewardAsCopy(EffectData? data) => ApplyReward(data);

    /// <summary>Undoes <see cref="ApplyReward"/>, for a reward that can be undone.</summary>
    public virtual void RevertReward(EffectData? data) { }

    /// <summary>The arguments of the record's description.</summary>
    public virtual object[] GetDescriptionParameters(EffectData? data) => [];

    /// <summary>Further arguments of the description, which show how a value has grown.</summary>
    public virtual object[] GetIncrementableDescriptionParameters(EffectData? data) => [];

    /// <summary>The arguments of the text that floats up when the effect fires.</summary>
    public virtual object[] GetApplyEffectParameters(EffectData? data) => [];
}
