namespace Pipblade.Game.Gameplay.Dice.Visuals;

public sealed partial class DiceVisual
{
    /// <summary>The length of an edge at scale 1.</summary>
    public const float Size = 0.58f;

    /// <summary>
    /// The upright rectangle that the die is drawn over on the screen, at its picked size once it is picked, so that
    /// what must keep clear of it keeps clear while it grows.
    /// </summary>
    public Rect ScreenArea
    {
        get
        {
            var scale = MathF.Max(Node.LocalScale.X, IsSelected ? PickedScale : _originalScale);
            // The edges are rounded, so a turned die is drawn over less than its box: its body is the box's core
            // with a ball of the rounding's radius swept round it, and the ball reaches as far every way it is seen.
            var radius = Size * scale * DiceModel.Rounding;
            var core = Size * scale / 2f - radius;
            var canvas = Canvas.Of(Node);
            var (across, up) = Camera.Main?.Node is { } eye ? (eye.Right, eye.Up) : (Vector3.UnitX, Vector3.UnitY);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var i = 0; i < 8 * 4; i++)
            {
                var corner =
                    Node.Position
                    + Node.Right * (core * ((i & 1) * 2 - 1))
                    + Node.Up * (core * ((i >> 1 & 1) * 2 - 1))
                    + Node.Forward * (core * ((i >> 2 & 1) * 2 - 1))
                    + (i >> 3) switch
                    {
                        0 => across * radius,
                        1 => -across * radius,
                        2 => up * radius,
                        _ => -up * radius,
                    };
                var seen = canvas?.WorldToScreen(corner) ?? Camera.Main?.WorldToScreen(corner) ?? corner.XY;
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }

            return Rect.FromCorners(min, max);
        }
    }

    [Template]
    public static DiceVisual Build()
    {
        var node = new Node(nameof(DiceVisual));
        var die = node.Add<DiceVisual>();
        die._model = DiceModel.Build(node, Size);
        die.VisualHolder.Add(new BlobShadow { Size = Size * 1.9f });

        // Dice are slippery, so they slide off each other and off the walls; only the felt grips them.
        die.Collider = node.Add(
            new BoxCollider
            {
                Size = new Vector3(Size),
                Rounding = Size * DiceModel.Rounding,
                Friction = 0f,
            }
        );
        // Presses go by what is drawn: a picked die is drawn larger than its body, and all of it answers a tap. As a
        // trigger, this shape follows the die's scale without pushing anything.
        node.AddChild(new Node("Reach")).Add(new BoxCollider { Size = new Vector3(Size), IsTrigger = true });
        die.Rigidbody = node.Add(
            new PhysicsBody
            {
                Mass = 0.4f,
                AngularDamping = 1.6f,
                LinearDamping = 1f,
                MaxAngularVelocity = 30f,
            }
        );

        die._rerollFx = node.AddParticles(Fx.Named("DiceReroll"));
        die._rerollFx.SetActive(false);
        return die;
    }
}
