namespace Pipblade.Game.Gameplay.Dice.Effects;

/// <summary>
/// What makes a material special. One object serves every die of its material, so it holds settings only, and it
/// changes a score only by raising the board's events.
/// </summary>
public abstract class DiceEffect
{
    private const float ApplyFxLifetime = 2f;

    public string UpgradeDifferenceFormat { get; init; } = "({0}{1})";

    /// <summary>Played at the die or the enemy when the effect acts.</summary>
    public ParticleEffect? ApplyFx { get; init; }

    /// <summary>The key of the description; empty for an effect that another one speaks for.</summary>
    [TextKey]
    public string DescriptionFormat { get; init; } = "";
    public EffectTriggerType EffectTriggerType { get; init; } = EffectTriggerType.OnSingleDicePlay;
    public string? SoundName { get; init; }

    public virtual bool CanBeApplied(DiceVisual diceVisual, EffectTriggerType effectTriggerType) =>
        effectTriggerType == EffectTriggerType;

    /// <summary>Builds what the effect does when its die is played. Chance is decided now, sums are read when it plays.</summary>
    /// <remarks>An effect that works elsewhere than in the play only shows its particles.</remarks>
    public virtual Timeline ApplyEffect(DiceVisual diceVisual, float delay)
    {
        ApplyEffectFx(diceVisual.Node);
        return new Timeline();
    }

    /// <summary>A tray die is being set up; its size, faces and blank state may be changed.</summary>
    public virtual void SpawnEffect(DiceVisual diceVisual, float delay) { }

    public virtual void SpawnEffect(UIDiceVisual uiDiceVisual) { }

    public virtual void SettledEffect(DiceVisual diceVisual, float delay) { }

    /// <summary>A settled die came back from a save. Puts back what settling did to the die itself, and nothing else.</summary>
    public virtual void RestoredEffect(DiceVisual diceVisual) { }

    public virtual void OnDiscard(DiceVisual diceVisual) { }

    public virtual void OnPlay(DiceVisual diceVisual) { }

    public virtual string GetDescription(IDice dice) => Texts.Format(DescriptionFormat, GetDescriptionParameters(dice));

    /// <summary>The description with what the next level adds to each value.</summary>
    public string GetUpgradeDescription(IDice dice) =>
        Texts.Format(DescriptionFormat, GetUpgradeDescriptionParameters(dice));

    /// <summary>What the description shows, in its order. A value that grows with the level is a <see cref="LevelledValue"/>.</summary>
    protected virtual object[] DescribedValues(IDice dice) => [];

    protected object[] GetDescriptionParameters(IDice dice) =>
        Array.ConvertAll(DescribedValues(dice), value => value is LevelledValue levelled ? levelled.Text : value);

    protected object[] GetUpgradeDescriptionParameters(IDice dice) =>
        ConfigsData.DiceServiceConfig.IsMaxLevel(dice.Material)
            ? GetDescriptionParameters(dice)
            : Array.ConvertAll(
                DescribedValues(dice),
                value => value is LevelledValue levelled ? levelled.UpgradeText(UpgradeDifferenceFormat) : value
            );

    /// <summary>Plays the effect's particles at the target, and hands them back to their pool after two seconds.</summary>
    protected virtual void ApplyEffectFx(Node target)
    {
        if (ApplyFx is null)
            return;

        var fx = Service.Pools.Spawn(ApplyFx, target.Position, Quaternion.Identity);
        fx.Tint = Color.White;
        fx.Play();
        Service.Pools.Despawn(fx, ApplyFxLifetime);
    }

    protected static BoardManager Board =>
        BoardManager.Current ?? throw new InvalidOperationException("No battle is under way.");

    protected static int LevelOf(DiceConfig material) => Service.DiceService.GetDiceLevel(material);

    /// <summary>The level after the next upgrade; the present one for a material that has none left.</summary>
    protected static int NextLevelOf(DiceConfig material) =>
        LevelOf(material) + (ConfigsData.DiceServiceConfig.IsMaxLevel(material) ? 0 : 1);

    protected static Timeline After(float delay, Action act) =>
        new Timeline().AppendInterval(delay).AppendCallback(act);

    protected void PlaySound()
    {
        if (SoundName is not null)
            Service.Audio.PlaySound(SoundName);
    }

    /// <summary>Shows and sounds that the die is scoring.</summary>
    protected void Highlight(DiceVisual diceVisual)
    {
        ApplyEffectFx(diceVisual.Node);
        diceVisual.HighlightDice(ConfigsData.BoardConfig.SelectedDiceOutlineColor);
        PlaySound();
    }
}
