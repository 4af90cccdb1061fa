namespace Pipblade.Game.UI.Framework.Floating;

/// <summary>A floating number that stands in the world.</summary>
public sealed class DamageView : FloatingText
{
    private const float Scatter = 0.1f;
    private const int OverParticles = 1000;
    private const float WorldScale = 0.005f;

    /// <summary>What the number rides on, if anything.</summary>
    public Node? DamageReceiver { get; private set; }

    public void AttachTo(Node? receiver)
    {
        DamageReceiver = receiver;
        if (receiver is not null)
            Node.Spawn(receiver).LocalPosition = new Vector3(RandomOffset(), RandomOffset(), 0f);
        Node.WorldScale = new Vector3(WorldScale);
    }

    protected override void Despawn() => Service.UI.HideDamage(this);

    private static float RandomOffset() => CosmeticRng.Range(-Scatter, Scatter);

    [Template]
    private static DamageView Build() =>
        Build<DamageView>(fontSize: 120f, flyDistance: 110f)
            .With(view => (view.Label.IsBillboard, view.Label.Order) = (true, OverParticles));
}
