namespace Pipblade.Game.Gameplay.Dice.Modifiers;

/// <summary>A way to change a die of the bag between battles. One of its effects is drawn whenever it is offered.</summary>
public sealed class ModifierConfig : ConfigRecord, IWeightedElement
{
    public float Weight { get; init; } = 1f;

    [TextKey]
    public required string NameKey { get; init; }

    [TextKey(Arguments = 2)]
    public required string DescriptionKey { get; init; }

    /// <summary>What a die says of itself once it has been changed.</summary>
    [TextKey(Arguments = 2)]
    public string? ApplyEffectDescriptionKey { get; init; }

    public LevelProgress LevelToDiscover { get; init; } = LevelProgress.First;
    public LevelProgress LevelToDiscoverSlowPace { get; init; } = LevelProgress.First;
    public int AffectDiceCount { get; init; } = 1;
    public IReadOnlyList<ModifierEffect> ModifierEffects { get; init; } = [];

    public string NameLocalized => Texts.Get(NameKey);

    public LevelProgress GetLevelToDiscover() =>
        SlowerPaceRemoteConfig.Config.IsEnabled ? LevelToDiscoverSlowPace : LevelToDiscover;

    public bool CanBeReceived() =>
        Service.Level.HighestUnlockedLevel >= GetLevelToDiscover()
        && ModifierEffects.Any(effect => effect.CanBeReceived());

    /// <summary>Draws, by weight, one of the effects that can be given now; null if there is none.</summary>
    public ModifierData? Draw() =>
        ModifierEffects.Where(effect => effect.CanBeReceived()).ToList() is { Count: > 0 } effects
            ? new ModifierData(this, effects.RandomElementByWeight())
            : null;

    public Picture? Icon(ModifierEffect modifierEffect) => modifierEffect.GetEffectIcon();

    public string Description(ModifierEffect modifierEffect) =>
        Texts.Format(DescriptionKey, modifierEffect.GetDescriptionParameters());

    public string GetApplyEffectDescription(ModifierEffect modifierEffect) =>
        Texts.Format(ApplyEffectDescriptionKey ?? "", modifierEffect.GetDescriptionParameters());
}
