namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>Sets its charm's counter from some quantity of the game just before firing, so that a growing reward follows that quantity.</summary>
public abstract class ScalingCharmEffect : CharmEffect
{
    /// <summary>The steps that the charm is worth now.</summary>
    protected abstract int Steps { get; }

    /// <summary>The steps that its description shows, in a battle or out of one. Null leaves the value out.</summary>
    protected virtual int? DescribedSteps => Steps;

    /// <summary>The description's arguments between the reward's own and the value reached.</summary>
    protected virtual object[] OwnParameters => [];

    public override void ApplyEffect(EffectData? data)
    {
        data?.SetCounter(Steps);
        base.ApplyEffect(data);
    }

    public override object[] GetDescriptionParameters(EffectData? data)
    {
        if (DescribedSteps is not { } steps)
            return [.. base.GetDescriptionParameters(data), .. OwnParameters];

        data?.SetCounter(steps);
        return
        [
            .. base.GetDescriptionParameters(data),
            .. OwnParameters,
            .. EffectReward?.GetIncrementableDescriptionParameters(data) ?? [],
        ];
    }

    protected static int WholeSteps(float amount, float perStep) => (int)MathF.Floor(amount / perStep);
}
