namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>What reacts to a dice effect that has just acted, such as a charm that feeds on lucky dice.</summary>
public sealed class CharmsAfterSingleDiceEffectAppliedBoardSequence(DiceEffect? diceEffect) : BaseBoardSequence
{
    private EffectTriggerType Trigger =>
        diceEffect switch
        {
            ChanceToAddEssenceDiceEffect or ChanceToAddMultiDiceEffect => EffectTriggerType.OnDiceChanceEffectTriggered,
            _ => EffectTriggerType.None,
        };

    public override void FillSequence(BoardSequenceContext context)
    {
        if (Service.Charms.CharmsEnabled)
            Service.EffectsTrigger.RunEffectsSequence(Trigger, context);
    }
}
