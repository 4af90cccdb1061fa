namespace Pipblade.Game.Gameplay.Charms.Visuals;

public sealed partial class CharmSlot
{
    /// <summary>A charm's width as a share of its socket's.</summary>
    private const float CharmShare = 0.9f;

    private static readonly Mesh Socket = Mesh.Disc(0.5f);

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
        return Build(node, StandOffset * width, width);
    }

    /// <summary>A socket drawn on a screen.</summary>
    public static CharmSlot BuildOnRack(RectNode rack, Vector2 position, float width, TableLook look)
    {
        var node = rack.Child(nameof(CharmSlot)).At(position.X, position.Y).Sized(width);
        node.Image(look.Socket).Stretch();
        return Build(node, Vector3.Up * width * 0.03f, width);
    }

    private static CharmSlot Build(Node node, Vector3 stand, float width)
    {
        var slot = node.Add<CharmSlot>();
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
