namespace Pipblade.Game.Meta.Progression.Blessings;

/// <summary>A boon that lasts until the end of a realm.</summary>
public sealed class BlessingConfig : EffectConfig<BlessingEffect>
{
    [TextKey]
    public required string UIName { get; init; }

    public required Picture Icon { get; init; }

    /// <summary>Whether it sounds and flashes each time it fires.</summary>
    public bool ShowEffectFXFromEffectTrigger { get; init; }

    public string UINameLocalized => Texts.Get(UIName);
}
