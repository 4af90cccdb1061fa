namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The unlocked runes whose condition holds show themselves on the HUD and fire.</summary>
public sealed class RunesActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        foreach (var rune in Service.RuneService.UnlockedRunesData.Where(rune => rune.CanApplyEffect(Trigger)))
        {
            AppendPause(context);
            context.Timeline.AppendCallback(() => Fire(rune));
            RaisePitch(context);
        }
    }

    // The reward comes first, because the text of a growing one tells what it has just given.
    private void Fire(RuneData rune)
    {
        rune.ApplyEffect(Trigger);
        var hud = BoardManager.Current?.CurrentBoardMode.GameplayWindow;
        hud?.Node.GetInChildren<GameplayRunesView>(includeInactive: true)?.TriggerRuneEffect(rune);
    }
}
