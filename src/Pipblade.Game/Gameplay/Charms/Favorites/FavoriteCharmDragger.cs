namespace Pipblade.Game.Gameplay.Charms.Favorites;

/// <summary>One drag of a favourite charm. Dropped nearest to another open slot, it changes places with what is there.</summary>
public sealed class FavoriteCharmDragger
{
    private readonly CharmVisual _charm;
    private readonly IFavoriteCharmSlot _ownSlot;
    private readonly IReadOnlyList<IFavoriteCharmSlot> _slots;
    private readonly Node _view;
    private readonly Node? _formerParent;

    /// <summary>The charm moves under <paramref name="view"/>, so that it is drawn over every slot.</summary>
    public FavoriteCharmDragger(
        CharmVisual charm,
        IFavoriteCharmSlot ownSlot,
        Node view,
        IReadOnlyList<IFavoriteCharmSlot> slots
    )
    {
        (_charm, _ownSlot, _view, _slots) = (charm, ownSlot, view, slots);
        _formerParent = charm.Node.Parent;
        charm.Node.SetParent(view);
    }

    public void UpdateDragger()
    {
        if (_view.ScreenToLocal(Pointer.Position) is { } point)
            _charm.Node.LocalPosition = new Vector3(point, ConfigsData.CharmsConfig.DragLocalOffset);
    }

    public void Complete()
    {
        var target = _slots.MinBy(slot => Vector3.Distance(slot.Node.Position, _charm.Node.Position));
        if (target is not { IsUnlocked: true } || target == _ownSlot)
        {
            _charm.Node.SetParent(_formerParent);
            _charm.Node.LocalPosition = Vector3.Zero;
            return;
        }

        // A swap names the target first, a move into an empty slot the charm's own slot.
        var duration = ConfigsData.CharmsConfig.AfterDragLerpDuration;
        var (first, second) = target.CharmVisual is null ? (_ownSlot, target) : (target, _ownSlot);
        new Timeline()
            .Append(_charm.Node.TweenMove(target.CharmHolder.Position, duration))
            .Join(target.CharmVisual?.Node.TweenMove(_ownSlot.CharmHolder.Position, duration))
            .AppendCallback(() =>
            {
                Service.Charms.SwapFavoriteSlots(first.SlotId, second.SlotId);
                _charm.Node.Destroy();
            });
    }
}
