/*
 * Builds a preview that applies no reward, with one highlight callback and one pause for each
 * matching charm. Matches are chosen while building, but the visual is looked up on playing, so a
 * charm without one is passed over.
 */
namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The charms that the picked dice would set off light up in turn.</summary>
public sealed class CharmsHighlightBoardSequence : BaseBoardSequence
{
    public override void FillSequence(BoardSequenceContext context)
    {
        if (!Service.Charms.CharmsEnabled)
            return;

        foreach (var charm in Service.Charms.EquippedCharms.Where(WouldFire))
        {
            context.Timeline.AppendCallback(() => Highlight(charm));
            context.AppendPause(Config.CharmEffectDelayReduction);
        }
    }

    /// <summary>
    /// A charm without an effect yields null, which counts as false.
    /// </summary>
    private static bool WouldFire(EquippedCharmData charm) =>
        !charm.IsLocked && charm.Effect?.CanBeHighlighted(charm.CharmData) == true;

    private static void Highlight(EquippedCharmData charm) =>
        Service.Table.CharmsHolder?.GetCharmVisual(charm.SlotIndex)?.Highlight();
}
