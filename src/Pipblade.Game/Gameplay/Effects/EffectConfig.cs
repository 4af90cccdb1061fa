namespace Pipblade.Game.Gameplay.Effects;

/// <inheritdoc cref="IEffectConfig"/>
public abstract class EffectConfig<T> : ConfigRecord, IEffectConfig
    where T : Effect
{
    /// <summary>The key of a format that takes the effect's description parameters; may be empty.</summary>
    [TextKey]
    public virtual string DescriptionKey { get; init; } = "";

    /// <summary>The key of a format that takes the effect's apply parameters; may be empty.</summary>
    [TextKey]
    public virtual string ApplyEffectTextKey { get; init; } = "";

    public virtual T? Effect { get; init; }

    public string ConfigName => Name;
    public Effect? BaseEffect => Effect;

    public virtual string Description(EffectData? data) =>
        DescriptionKey == "" ? "" : Texts.Format(DescriptionKey, Effect?.GetDescriptionParameters(data) ?? []);

    public virtual string ApplyEffectText(EffectData? data) =>
        ApplyEffectTextKey == "" ? "" : Texts.Format(ApplyEffectTextKey, Effect?.GetApplyEffectParameters(data) ?? []);
}
