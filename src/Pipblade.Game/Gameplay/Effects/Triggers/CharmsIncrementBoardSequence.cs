/*
 * Adds a pause and a growth callback for each charm that can count the trigger.
 * EffectsTriggerService fills this before CharmsActivateBoardSequence, so growth plays first, yet
 * the activation conditions are asked before any growth has happened.
 */
namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>Charms that count something grow, locked ones too.</summary>
public sealed class CharmsIncrementBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        if (!Service.Charms.CharmsEnabled)
            return;

        foreach (var charm in Service.Charms.EquippedCharms.Where(charm => charm.CharmData.CanIncrement(Trigger)))
            AppendPause(context).AppendCallback(() => Grow(charm));
    }

    private void Grow(EquippedCharmData charm)
    {
        // A missing visual skips only the show; the charm still grows.
        var visual = Service.Table.CharmsHolder?.GetCharmVisual(charm.SlotIndex);
        visual?.TriggerActivation();
        charm.CharmData.IncrementEffect(Trigger);
        visual?.AnimateIncrementText(Texts.Get("Board.CharmUpgrade"));
    }
}
