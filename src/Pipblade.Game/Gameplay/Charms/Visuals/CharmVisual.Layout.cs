namespace Pipblade.Game.Gameplay.Charms.Visuals;

public sealed partial class CharmVisual
{
    /// <summary>Over the felt, the sockets and the shadows.</summary>
    public const int DrawOrder = 2;

    private const float EmblemSize = 0.68f;

    /// <summary>The ring is seen a little from the front, so its hollow lies above its middle.</summary>
    private const float HollowRise = 0.025f;

    public static ITemplate<CharmVisual> Template { get; } = new Template<CharmVisual>(Build);

    /// <summary>A medallion one unit wide.</summary>
    [Template]
    private static CharmVisual Build()
    {
        var node = new Node(nameof(CharmVisual));
        var charm = node.Add<CharmVisual>();
        charm._collider = node.Add(new SphereCollider { IsTrigger = true });
        charm._body = node.AddChild(new Node("Body"));
        charm._ring = charm._body.Add(Layer(1f));
        charm._emblem = charm._body.Add(Layer(EmblemSize));
        charm._emblem.Pivot = new Vector2(0.5f, 0.5f - HollowRise / EmblemSize);
        return charm;
    }

    [Template("CharmBox")]
    private static Image BuildBox() =>
        Composing.Root<Image>().Sized(200f).With(box => box.Picture = Theme.Picture("Charms/Parts/Box"));

    private static SpriteRenderer Layer(float size) =>
        new()
        {
            Size = new Vector2(size),
            IsBillboard = true,
            Order = DrawOrder,
        };
}
