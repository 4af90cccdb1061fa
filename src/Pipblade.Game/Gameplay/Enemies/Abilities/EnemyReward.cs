namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>A reward that acts on the enemies of a classic battle, and does nothing in any other.</summary>
public abstract class EnemyReward : EffectReward
{
    public sealed override void ApplyReward(EffectData? data)
    {
        if (ClassicBoardMode.Current is { } mode)
            Apply(mode, data);
    }

    protected abstract void Apply(ClassicBoardMode mode, EffectData? data);
}

/// <summary>A reward that floats a few words over the enemy it concerns.</summary>
public abstract class AnnouncedEnemyReward(string textKey) : EnemyReward
{
    [TextKey]
    public string FloatingTextValue { get; init; } = textKey;
    public TextColorType TextColorType { get; init; } = TextColorType.Essence;

    protected void Announce(EnemyVisual enemy)
    {
        if (FloatingTextValue != "")
            enemy.AnimateEffectText(Texts.Get(FloatingTextValue), TextColorType);
    }
}
