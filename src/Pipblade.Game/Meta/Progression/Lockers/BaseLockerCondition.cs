namespace Pipblade.Game.Meta.Progression.Lockers;

/// <summary>One question that a <see cref="Locker"/> asks about the player's progress.</summary>
public abstract class BaseLockerCondition
{
    public abstract bool IsConditionMet();

    /// <summary>What the player must do to meet it; empty for a condition that does not explain itself.</summary>
    public virtual string GetConditionDescription() => "";

    protected static string UnlockText(LevelProgress level) =>
        Texts.Format("GameModeSelectionWindowReskin Variant.Complete", level.BiomeNo, level.DungeonNo);
}
