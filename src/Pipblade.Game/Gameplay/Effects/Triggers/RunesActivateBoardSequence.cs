namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The unlocked runes whose condition holds show themselves on the HUD and fire.</summary>
public sealed class RunesActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        foreach (var rune in Service.RuneService.UnlockedRunesData.Where(rune => rune.CanApplyEffect(Trigger)))
        {
            AppendPause(context);
            // PENDING(GameplayRunesView):     context.Timeline.AppendCallback(() => BoardManager.Current?.CurrentBoardMode.GameplayWindow?.Node.GetInChildren<GameplayRunesView>(includeInactive: true)?.TriggerRuneEffect(rune));
            context.Timeline.AppendCallback(() => rune.ApplyEffect(Trigger));
            RaisePitch(context);
        }
    }
}
