/*
 * Carries one share of a drop from the throw to the player. The template method builds the node
 * with its collider and body, then Setup hands over the reward and the callback and pops the look
 * into view. A tap leads through OnColliderClick to PickUp, which runs the reward's collect
 * sequence; only at the end of that is the reward applied, the owner told and the node destroyed.
 */
namespace Pipblade.Game.Meta.Economy.Loot;

/// <summary>A piece of loot on the tray. At a tap it flies to where such things are kept, and pays.</summary>
public sealed class LootVisual : Component, IThrowable, IColliderPressHandler
{
    private const float Radius = 0.4f;
    private const float PopDuration = 0.25f;
    private const HapticType Haptic = HapticType.Medium;

    private LootboxRewardResult? _rewardResult;
    private Action<LootVisual>? _onCollectedCallback;
    private LootLook? _look;

    public PhysicsBody Rigidbody { get; private set; } = null!;
    public Collider Collider { get; private set; } = null!;

    public void Setup(LootConfig lootConfig, LootboxRewardResult rewardResult, Action<LootVisual> onCollectedCallback)
    {
        (_rewardResult, _onCollectedCallback) = (rewardResult, onCollectedCallback);
        _look = lootConfig.LootPrefab.Instantiate(Node);
        _look.ShowAmount(rewardResult.Amount);
        _look.Node.TweenScale(1f, PopDuration).From(Vector3.Zero).Eased(Ease.OutBack);
        Service.Audio.PlaySound(nameof(AudiosConfig.DiceFly));
    }

    /// <summary>
    /// The reward doubles as the flag: it is null before Setup and again from the first pickup on,
    /// so a second call cannot pay twice.
    /// </summary>
    public void PickUp()
    {
        if (_rewardResult is not { } result)
            return;

        _rewardResult = null;
        Collider.Enabled = false;
        // It can be caught in mid-air.
        Node.KillTweens();
        _look?.Lift();
        Fx.Sparkle.PlayAt(Node.Position);
        Service.Feedbacks.Play(Haptic);
        Service.Audio.PlaySound(nameof(AudiosConfig.ProgressionCollectReward));
        result
            .GetCollectSequence()
            .Run(Node)
            .AppendCallback(() =>
            {
                // Applied before the owner is told, so whoever hears that the last piece is
                // collected finds it already paid.
                result.Apply();
                _onCollectedCallback?.Invoke(this);
                Node.Destroy();
            });
    }

    public void OnColliderClick()
    {
        if (!Service.UI.IsPointerOverUI())
            PickUp();
    }

    [Template]
    private static LootVisual Build()
    {
        var node = new Node(nameof(LootVisual));
        var pickup = node.Add<LootVisual>();
        pickup.Collider = node.Add(new SphereCollider { Radius = Radius });
        pickup.Rigidbody = node.Add(new PhysicsBody { IsKinematic = true });
        return pickup;
    }
}
