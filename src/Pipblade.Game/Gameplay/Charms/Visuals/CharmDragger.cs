namespace Pipblade.Game.Gameplay.Charms.Visuals;

/// <summary>
/// One drag of a charm along the table. Dropped nearest to another open slot, it changes places with what is there; while
/// it is held there, the charm that it would displace stands aside in its own slot, so that the player sees the swap
/// coming rather than one charm drawn over the other.
/// </summary>
public sealed class CharmDragger
{
    private const float PulseDuration = 0.15f;
    private const float StepAsideDuration = 0.15f;

    private readonly CharmVisual _charm;
    private readonly CharmsHolder _holder;
    private readonly CharmSlot _ownSlot;
    private readonly float _depth;
    private CharmVisual? _displaced;
    private Node? _displacedFrom;
    private Tween? _stepAside;

    public CharmDragger(CharmVisual charm, CharmsHolder holder)
    {
        (_charm, _holder) = (charm, holder);
        _ownSlot = holder.CharmSlots.First(slot => slot.CharmVisual == charm);
        _depth = Service.Camera.Camera?.DepthOf(charm.Node.Position) ?? 0f;

        // Slots are drawn in turn, and the charm should pass over the others.
        _ownSlot.Node.BringToFront();
    }

    /// <summary>Without a camera, canvases lie in screen space.</summary>
    public void UpdateDragger()
    {
        _charm.Node.Position =
            Service.Camera.Camera?.ScreenToWorld(Pointer.Position, _depth + ConfigsData.CharmsConfig.DragLocalOffset)
            ?? new Vector3(Pointer.Position, 0f);
        StandAside(DropSlot()?.CharmVisual);
    }

    public void Complete()
    {
        PutBack();
        // The charm may have been taken off the table while it was held.
        if (_charm.IsDestroyed)
            return;

        var target = DropSlot();
        _charm.Node.LocalPosition = Vector3.Zero;
        if (target is null)
            return;

        var isSwap = !target.IsEmpty;
        Service.Charms.SwapSlots(_ownSlot.SlotIndex, target.SlotIndex);
        _holder.NotifyCharmsReordered();
        target.SetHighlighted(true, 1, PulseDuration);
        if (isSwap)
            _ownSlot.SetHighlighted(true, 1, PulseDuration);
    }

    /// <summary>The slot that a drop here would take, if it would take any.</summary>
    private CharmSlot? DropSlot()
    {
        var nearest = _holder.CharmSlots.MinBy(slot => Vector3.Distance(slot.Node.Position, _charm.Node.Position));
        return nearest is null || nearest == _ownSlot || Service.Charms.IsSlotLocked(nearest.SlotIndex)
            ? null
            : nearest;
    }

    /// <summary>
    /// Moves the charm that a drop would displace over to the dragged one's slot, and any other back to its own. It is
    /// carried by that slot meanwhile, which is drawn over the others, and under the dragged charm.
    /// </summary>
    private void StandAside(CharmVisual? displaced)
    {
        if (displaced == _displaced)
            return;

        PutBack();
        if (displaced is null || !displaced.Node.Parent.IsAlive())
            return;

        (_displaced, _displacedFrom) = (displaced, displaced.Node.Parent);
        displaced.Node.SetParent(_ownSlot.CharmVisualParent);
        displaced.Node.SendToBack();
        _stepAside = displaced.Node.TweenLocalMove(Vector3.Zero, StepAsideDuration);
    }

    private void PutBack()
    {
        _stepAside?.Kill();
        if (_displaced.IsAlive() && _displacedFrom.IsAlive())
        {
            _displaced.Node.SetParent(_displacedFrom, keepWorldPose: false);
            _displaced.Node.LocalPosition = Vector3.Zero;
        }

        (_displaced, _displacedFrom, _stepAside) = (null, null, null);
    }
}
