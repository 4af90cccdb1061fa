namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The charms that the picked dice would set off light up in turn.</summary>
public sealed class CharmsHighlightBoardSequence : BaseBoardSequence
{
    public override void FillSequence(BoardSequenceContext context)
    {
        if (!Service.Charms.CharmsEnabled)
            return;
        foreach (
            var charm in Service.Charms.EquippedCharms.Where(charm =>
                !charm.IsLocked && charm.CharmData.EffectConfig.BaseEffect?.CanBeHighlighted(charm.CharmData) == true
            )
        )
        {
            context.Timeline.AppendCallback(() =>
                Service.Table.CharmsHolder?.GetCharmVisual(charm.SlotIndex)?.Highlight()
            );
            context.AppendPause(Config.CharmEffectDelayReduction);
        }
    }
}
