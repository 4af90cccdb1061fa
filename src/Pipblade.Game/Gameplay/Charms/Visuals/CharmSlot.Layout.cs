namespace Pipblade.Game.Gameplay.Charms.Visuals;

public sealed partial class CharmSlot
{
    /// <summary>A charm's width as a share of its socket's.</summary>
    private const float CharmShare = 0.9f;

    private static readonly Mesh Socket = Mesh.Disc(0.5f);

    /// <summary>
    /// An empty socket bears a charm's outline, sunk into its floor, so that it reads as the place a charm goes and not as
    /// a button: it answers no press.
    /// </summary>
    private const float EmptyMarkShare = 0.5f;

    private static readonly Color EmptyMarkColor = Theme.Ink.WithAlpha(0.35f);

    /// <summary>From a socket to the middle of its charm, in socket widths: nearly straight towards the camera, and clear of the wood when it bounces.</summary>
    private static readonly Vector3 StandOffset = new(0f, 0.42f, -0.1f);

    /// <summary>A socket sunk into the apron of the tray.</summary>
    public static CharmSlot BuildOnTray(Node table, Vector3 position, float width, TableLook look)
    {
        var node = table.AddChild(new Node(nameof(CharmSlot)) { LocalPosition = position });
        node.AddChild(new Node("Socket") { LocalPosition = Vector3.Up * 0.005f, LocalScale = new Vector3(width) })
            .Add(
                new MeshRenderer
                {
                    Mesh = Socket,
                    Material = new Material { Picture = look.Socket, IsUnlit = true },
                }
            );
        var mark = node.AddChild(
            new Node("Empty") { LocalPosition = Vector3.Up * 0.006f, LocalScale = new Vector3(width * EmptyMarkShare) }
        );
        mark.Add(
            new MeshRenderer
            {
                Mesh = Socket,
                Material = new Material
                {
                    Picture = Theme.Icon("Charm"),
                    Color = EmptyMarkColor,
                    IsUnlit = true,
                },
            }
        );
        return Build(node, StandOffset * width, width, mark);
    }

    /// <summary>A socket drawn on a screen.</summary>
    public static CharmSlot BuildOnRack(RectNode rack, Vector2 position, float width, TableLook look)
    {
        var node = rack.Child(nameof(CharmSlot)).At(position.X, position.Y).Sized(width);
        node.Image(look.Socket).Stretch();
        // The mark stands in the middle of a layer as large as the socket, so that the whole of a bare socket can be held.
        var bare = node.Child("Empty").Stretch();
        bare.Image(Theme.Icon("Charm")).Sized(width * EmptyMarkShare).Tinted(EmptyMarkColor);
        return Build(node, Vector3.Up * width * 0.03f, width, bare);
    }

    private static CharmSlot Build(Node node, Vector3 stand, float width, Node emptyMark)
    {
        var slot = node.Add<CharmSlot>();
        slot._emptyMark = emptyMark;
        slot._restScale = new Vector3(width * CharmShare);
        slot.CharmVisualParent = node.AddChild(
            new Node("Charm") { LocalPosition = stand, LocalScale = slot._restScale }
        );
        slot._lockerVisualParent = node.AddChild(
            new Node("Lock") { LocalPosition = stand, LocalScale = slot._restScale }
        );
        slot._lockerVisualParent.Add(
            new SpriteRenderer
            {
                Picture = Theme.Picture("Charms/Parts/Chains"),
                Size = new Vector2(1.12f),
                IsBillboard = true,
                Order = CharmVisual.DrawOrder + 1,
            }
        );
        slot._lockerVisualParent.SetActive(false);
        return slot;
    }
}
