namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The equipped buffs whose condition holds each play a timeline of their own.</summary>
public sealed class BuffActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        foreach (var buff in Service.BuffService.EquippedBuffs.ToList().Where(buff => buff.CanBeApplied(Trigger)))
            context.Timeline.Append(buff.ApplyEffect(context.HighlightDelay));
    }
}
