namespace Pipblade.Game.Shop.Offers;

/// <summary>
/// An item in the air between its card and the player. It is granted exactly once: when it lands, or earlier if the
/// flight is cut short by <see cref="Complete"/>.
/// </summary>
public sealed class Delivery
{
    private const float ArcHeight = 170f;

    private readonly FrameTaskSource _arrival = new();
    private readonly Node _item;
    private readonly Timeline _flight;
    private Action? _grant;

    private Delivery(Node item, Node target, float duration, Action grant)
    {
        (_item, _grant) = (item, grant);

        // On top of its window, so that it passes over the other cards.
        var window =
            item.GetInParents<Window>(includeInactive: true)?.Node ?? Service.UI.GetCanvas(WindowGroup.Default).Node;
        item.SetParent(window);
        _flight = new Timeline()
            .Append(item.TweenLocalJump(window.ToLocal(target.Position), ArcHeight, 1, duration))
            .OnComplete(Complete);
    }

    public FrameTask Arrived => _arrival.Task;

    /// <summary>The die shrinks into the bag.</summary>
    public static Delivery ToBag(UIDiceVisual die, GameplayBagView bag, float duration, Action grant)
    {
        var delivery = new Delivery(
            die.Node,
            bag.EntryPoint,
            duration,
            () =>
            {
                grant();
                bag.AddAnimateBag();
            }
        );
        delivery._flight.Insert(duration / 2f, die.Node.TweenScale(0f, duration / 2f).Eased(Ease.InQuad));
        return delivery;
    }

    /// <summary>The item takes the place and the size of the target.</summary>
    public static Delivery Onto(Node item, Node target, float duration, Action grant)
    {
        var delivery = new Delivery(item, target, duration, grant);
        delivery._flight.Insert(
            0f,
            item.TweenScale(item.LocalScale * (target.WorldScale.X / item.WorldScale.X), duration)
        );
        return delivery;
    }

    public void Complete()
    {
        if (_grant is not { } grant)
            return;

        _grant = null;
        _flight.Kill();
        _item.SetActive(false);
        _item.Destroy();
        grant();
        _arrival.Complete();
    }
}
