namespace Pipblade.Game.Gameplay.Charms.Visuals;

/// <summary>One drag of a charm along the table. Dropped nearest to another open slot, it changes places with what is there.</summary>
public sealed class CharmDragger
{
    private const float PulseDuration = 0.15f;

    private readonly CharmVisual _charm;
    private readonly CharmsHolder _holder;
    private readonly CharmSlot _ownSlot;
    private readonly float _depth;

    public CharmDragger(CharmVisual charm, CharmsHolder holder)
    {
        (_charm, _holder) = (charm, holder);
        _ownSlot = holder.CharmSlots.First(slot => slot.CharmVisual == charm);
        _depth = Service.Camera.Camera?.DepthOf(charm.Node.Position) ?? 0f;

        // Slots are drawn in turn, and the charm should pass over the others.
        _ownSlot.Node.BringToFront();
    }

    /// <summary>Without a camera, canvases lie in screen space.</summary>
    public void UpdateDragger() =>
        _charm.Node.Position =
            Service.Camera.Camera?.ScreenToWorld(Pointer.Position, _depth + ConfigsData.CharmsConfig.DragLocalOffset)
            ?? new Vector3(Pointer.Position, 0f);

    public void Complete()
    {
        // The charm may have been taken off the table while it was held.
        if (_charm.IsDestroyed)
            return;

        var target = _holder.CharmSlots.MinBy(slot => Vector3.Distance(slot.Node.Position, _charm.Node.Position));
        _charm.Node.LocalPosition = Vector3.Zero;
        if (target is null || target == _ownSlot || Service.Charms.IsSlotLocked(target.SlotIndex))
            return;

        var isSwap = !target.IsEmpty;
        Service.Charms.SwapSlots(_ownSlot.SlotIndex, target.SlotIndex);
        _holder.NotifyCharmsReordered();
        target.SetHighlighted(true, 1, PulseDuration);
        if (isSwap)
            _ownSlot.SetHighlighted(true, 1, PulseDuration);
    }
}
