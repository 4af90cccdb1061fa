namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The charms whose condition holds fire one after another.</summary>
public sealed class CharmsActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        if (!Service.Charms.CharmsEnabled)
            return;
        foreach (
            var charm in InFiringOrder()
                .Where(charm => !charm.IsLocked && !Service.Charms.IsSlotLocked(charm.SlotIndex))
        )
        {
            TryAppend(context, charm);
            if (charm.SlotIndex == 0 && Service.Player.Stats.FirstCharmTriggersTwice)
                TryAppend(context, charm);
        }
    }

    private static List<EquippedCharmData> InFiringOrder() =>
        [
            .. Service.Charms.EquippedCharms.OrderByDescending(charm =>
                Config.AutoOrderingEnabled
                    ? charm.CharmData.EffectConfig.BaseEffect?.EffectReward?.TriggerPriority ?? RewardPriority.Default
                    : RewardPriority.Default
            ),
        ];

    private void TryAppend(BoardSequenceContext context, EquippedCharmData charm)
    {
        var data = charm.CharmData;
        if (!data.CanApplyEffect(Trigger))
            return;
        AppendPause(context);
        if (Service.Table.CharmsHolder?.GetCharmVisual(charm.SlotIndex) is not { } visual)
            return;
        var pitch = RaisePitch(context);
        context
            .Timeline.AppendCallback(visual.TriggerActivation)
            .AppendCallback(() => data.ApplyEffect(Trigger))
            .AppendCallback(() => PlaySound(data.EffectConfig.BaseEffect, pitch))
            .AppendCallback(visual.AnimateEffectText);
    }
}
