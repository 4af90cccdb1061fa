namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The active blessings whose condition holds fire, silently unless their record asks for a show.</summary>
public sealed class BlessingsActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        // PENDING(BlessingsService): foreach (var blessing in Service.BlessingsService.GetActiveBlessings().Where(blessing => blessing.CanApplyEffect(Trigger)))
        // PENDING(BlessingsService): {
        // PENDING(BlessingsService):     AppendPause(context).AppendCallback(() => blessing.ApplyEffect(Trigger));
        // PENDING(BlessingsService):     RaisePitch(context);
        // PENDING(BlessingsService):     var pitch = context.HighlightPitch;
        // PENDING(BlessingsService):     if (blessing.BlessingConfig.ShowEffectFXFromEffectTrigger) context.Timeline.AppendCallback(() => ShowActivation(blessing.BlessingConfig, pitch));
        // PENDING(BlessingsService): }
    }

    // PENDING(BlessingsService): /// <summary>Sounds the blessing and flashes its icon, if the classic HUD is open.</summary>
    // PENDING(BlessingsService): public static void ShowActivation(BlessingConfig blessing, float pitch)
    // PENDING(BlessingsService): {
    // PENDING(BlessingsService):     if (Service.UI.TryGetWindow<ClassicGameplayWindow>() is not { } hud) return;
    // PENDING(BlessingsService):     PlaySound(blessing.Effect, pitch);
    // PENDING(BlessingsService):     hud.BlessingsGameplayView.GetBlessingView(blessing)?.PlayActivationFX();
    // PENDING(BlessingsService): }
}
