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

    // The view lights up first; its text is written again after the reward, since that of a growing one tells what
    // it has just given.
    private void Fire(RuneData rune)
    {
        var hud = BoardManager.Current?.CurrentBoardMode.GameplayWindow;
        var view = hud?.Node.GetInChildren<GameplayRunesView>(includeInactive: true);
        view?.TriggerRuneEffect(rune);
        rune.ApplyEffect(Trigger);
        view?.ShowRuneEffectText(rune);
    }
}
