/*
 * Shows a shot that grows while it falls towards a point, then ends in sparks and a sound and
 * destroys its own node. Build makes the node behind the Comet template; whoever instantiates it
 * calls FlyTo, whose move tween calls Land on completion.
 */
namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>A shot that falls on an enemy from above. It only shows the hit; whoever fired it deals the damage.</summary>
public sealed class Projectile : Component
{
    private const int DrawOrder = 3;

    public static ITemplate<Projectile> Comet { get; } = new Template<Projectile>(Build);

    public void FlyTo(Vector3 target, float duration)
    {
        // Full size is reached after a third of the flight.
        Node.TweenScale(1f, duration / 3f).From(Vector3.Zero);
        Node.TweenMove(target, duration).Eased(Ease.InQuad).OnComplete(Land);
    }

    [Template]
    private static Projectile Build()
    {
        var node = new Node(nameof(Projectile));
        node.Add(
            new SpriteRenderer
            {
                Picture = Theme.Picture("Battle/Comet"),
                Size = new Vector2(0.55f, 1.1f),
                Pivot = new Vector2(0.5f, 0.2f),
                IsBillboard = true,
                Order = DrawOrder,
            }
        );
        return node.Add<Projectile>();
    }

    private void Land()
    {
        // The position has to be read before the node is destroyed.
        Fx.Sparks.PlayAt(Node.Position);
        Service.Audio.PlaySound(ConfigsData.BoardConfig.DamageSound, pitch: 1.4f);
        Node.Destroy();
    }
}
