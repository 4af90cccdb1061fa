namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The equipped buffs whose condition holds each play a timeline of their own.</summary>
public sealed class BuffActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        // PENDING(BuffService): foreach (var buff in Service.BuffService.EquippedBuffs.ToList().Where(buff => buff.BuffEffect.CanBeApplied(Trigger))) context.Timeline.Append(buff.BuffEffect.ApplyEffect(context.HighlightDelay));
    }
}
