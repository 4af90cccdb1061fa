/*
 * Combines child effects so that one trigger can fire several of them. Schedule asks each child
 * for its step, remembers those that fire, and returns one step that runs theirs in list order.
 * ApplyEffect and RevertEffect instead use the remembered list, so they depend on the latest
 * Schedule or CanBeApplied call.
 */
namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>Several abilities in one, each with its own trigger and reward.</summary>
public sealed class MultipleEnemyEffect : EnemyEffect
{
    private List<(EnemyEffect Effect, Action Apply)> _lastEffectsThatCanBeApplied = [];

    public IReadOnlyList<EnemyEffect> Effects { get; init; } = [];

    public override bool ShowSoundSettings => false;
    public override bool ShowEffectRewardSettings => false;
    public override bool ShowApplyTriggerSettings => false;

    // Every enemy of a kind shares this object, so a step carries its own findings and never reads the latest.
    public override Action? Schedule(EffectTriggerType trigger, EffectData? data)
    {
        // A new list rather than a cleared one, because steps returned earlier still hold theirs.
        var found = _lastEffectsThatCanBeApplied = [];
        foreach (var effect in Effects)
        {
            if (effect.Schedule(trigger, data) is { } apply)
                found.Add((effect, apply));
        }

        return found.Count > 0 ? () => found.ForEach(step => step.Apply()) : null;
    }

    /// <summary>
    /// Asking has side effects: it replaces the remembered list and makes chance-based children
    /// roll again.
    /// </summary>
    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        Schedule(trigger, data) is not null;

    public override bool CanBeHighlighted(EffectData? data) => Effects.Any(effect => effect.CanBeHighlighted(data));

    public override void ApplyEffect(EffectData? data) =>
        _lastEffectsThatCanBeApplied.ForEach(step => step.Effect.ApplyEffect(data));

    public override void RevertEffect(EffectData? data) =>
        _lastEffectsThatCanBeApplied.ForEach(step => step.Effect.RevertEffect(data));

    /// <summary>
    /// Values are joined in child order: if the first child gives two, the second child's start at
    /// index 2.
    /// </summary>
    public override object[] GetDescriptionParameters(EffectData? data) =>
        [.. Effects.SelectMany(effect => effect.GetDescriptionParameters(data))];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [.. Effects.SelectMany(effect => effect.GetApplyEffectParameters(data))];
}
