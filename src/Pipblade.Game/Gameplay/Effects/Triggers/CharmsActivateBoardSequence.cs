/*
 * Lays out a pause and a callback for each charm that may fire, then lets the timeline do the
 * rest. FillSequence sorts the free charms and passes them to TryAppend, which asks the condition
 * and fixes the pitch while building. Fire applies the reward only when the timeline reaches it.
 */
namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The charms whose condition holds fire one after another.</summary>
public sealed class CharmsActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        if (!Service.Charms.CharmsEnabled)
            return;

        // The sort is stable, so charms of equal priority keep their equipped order, as do all of
        // them when auto-ordering is off.
        foreach (var charm in Service.Charms.EquippedCharms.OrderByDescending(PriorityOf).Where(IsFree))
        {
            TryAppend(context, charm);
            // The condition is asked again here, but still before the first firing has acted.
            if (charm.SlotIndex == 0 && Service.Player.Stats.FirstCharmTriggersTwice)
                TryAppend(context, charm);
        }
    }

    private static int PriorityOf(EquippedCharmData charm) =>
        Config.AutoOrderingEnabled && charm.ActingEffect?.EffectReward is { } reward
            ? reward.TriggerPriority
            : RewardPriority.Default;

    private static bool IsFree(EquippedCharmData charm) =>
        !charm.IsLocked && !Service.Charms.IsSlotLocked(charm.SlotIndex);

    private void TryAppend(BoardSequenceContext context, EquippedCharmData charm)
    {
        if (!charm.CharmData.CanApplyEffect(Trigger))
            return;

        AppendPause(context);
        if (Service.Table.CharmsHolder?.GetCharmVisual(charm.SlotIndex) is not { } visual)
            return;

        var pitch = RaisePitch(context);
        context.Timeline.AppendCallback(() => Fire(charm, visual, pitch));
    }

    private void Fire(EquippedCharmData charm, CharmVisual visual, float pitch)
    {
        // The table may have been cleared away since the timeline was built.
        if (visual.IsAlive())
            visual.TriggerActivation();
        // The reward is applied even when the visual is gone.
        charm.CharmData.ApplyEffect(Trigger);
        PlaySound(charm.ActingEffect, pitch);
        if (visual.IsAlive())
            visual.AnimateEffectText();
    }
}
