namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The active blessings whose condition holds fire, silently unless their record asks for a show.</summary>
public sealed class BlessingsActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        var active = Service.BlessingsService.GetActiveBlessings();
        foreach (var blessing in active.Where(blessing => blessing.CanApplyEffect(Trigger)))
        {
            AppendPause(context).AppendCallback(() => blessing.ApplyEffect(Trigger));
            RaisePitch(context);
            var pitch = context.HighlightPitch;
            if (blessing.BlessingConfig.ShowEffectFXFromEffectTrigger)
                context.Timeline.AppendCallback(() => ShowActivation(blessing.BlessingConfig, pitch));
        }
    }

    /// <summary>Sounds the blessing and flashes its icon, if the classic HUD is open.</summary>
    public static void ShowActivation(BlessingConfig blessing, float pitch)
    {
        if (Service.UI.TryGetWindow<ClassicGameplayWindow>() is not { } hud)
            return;

        PlaySound(blessing.Effect, pitch);
        hud.BlessingsGameplayView.GetBlessingView(blessing)?.PlayActivationFX();
    }
}
