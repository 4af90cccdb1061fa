/*
 * Assembles the tray from a visible wooden frame and felt, unseen box colliders and the thrower
 * that launches dice into it. The build step fills the component's properties, which are null
 * until then. Looks and colliders share the felt's width and depth, so changing those moves the
 * opening and the walls together, but the frame's outer corners are separate numbers.
 */
namespace Pipblade.Game.Gameplay.Board.Tray;

public sealed partial class DiceTray
{
    private const float LidHeight = 3.6f;
    private const float WallThickness = 4f;
    private const float FeltMargin = 0.1f;

    /// <summary>
    /// The opening ends at -1.4 and the wood at -2.3, which leaves a strip 0.9 deep whose middle is
    /// ApronZ.
    /// </summary>
    private static readonly Mesh Frame = Mesh.Rim(
        outer: Rect.FromCorners(new Vector2(-2.08f, -2.3f), new Vector2(2.08f, 1.6f)),
        outerRadius: 0.2f,
        opening: Rect.Around(Vector2.Zero, new Vector2(FeltWidth, FeltDepth)),
        openingRadius: 0.14f,
        RimHeight,
        bevel: 0.045f
    );

    [Template]
    public static DiceTray Build()
    {
        var tray = new Node(nameof(DiceTray)).Add<DiceTray>();
        tray.BuildLook();
        tray.BuildColliders();
        // Items start at z -2.2, inside the front wall, and get through only while they are
        // triggers: at 5.8 a second for 0.25 seconds they reach about -0.75, past its inner face
        // at -1.4.
        tray.DiceThrower = tray.Node.Add(
            new RigidbodiesThrower
            {
                ThrowInitialPoint = new Vector3(0f, 1.05f, -2.2f),
                ThrowForce = new Vector3(0f, 2.1f, 5.8f),
                Scatter = new Vector3(4.4f, 0.5f, 0.7f),
            }
        );
        return tray;
    }

    private void BuildLook()
    {
        var wood = new Material
        {
            Picture = Theme.Picture("Tray/Wood"),
            Shade = Color.Hex(0xa88a96),
            Gloss = 0.1f,
        };
        Wood = Node.AddChild(new Node("Wood"))
            .Add(
                new MeshRenderer
                {
                    Mesh = Frame,
                    Material = wood,
                    Outline = Outline.Ink,
                }
            );
        Cloth = Node.AddChild(new Node("Felt") { LocalEulerAngles = new Vector3(90f, 0f, 0f) })
            .Add(
                new SpriteRenderer
                {
                    Picture = Theme.Picture("Tray/Felt"),
                    Size = Felt.Inflate(FeltMargin).Size,
                    Order = -2,
                }
            );
    }

    private void BuildColliders()
    {
        var inside = new Vector3(FeltWidth, LidHeight, FeltDepth);
        Floor = AddWall("Floor", Vector3.Down, inside, friction: 0.32f, bounciness: 0.15f);
        Floor.Node.Tag = FloorTag;
        Floor.Node.Add<DicePlatform>();
        Floor.Node.Add<DeselectAllDiceTrigger>();
        // Rays skip the walls and lid, so a press from above reaches the dice and the floor.
        foreach (var side in (Vector3[])[Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back, Vector3.Up])
            AddWall("Wall", side, inside, friction: 0f, bounciness: 0.9f).IsHitByRays = false;
    }

    private BoxCollider AddWall(string name, Vector3 side, Vector3 inside, float friction, float bounciness)
    {
        var (axis, thickness) = (Vector3.Abs(side), new Vector3(WallThickness));
        // Each box is pushed out until its inner face meets the space's edge: the left one is
        // centred at x -(3.8 + 4) / 2 = -3.9, so its face is at -1.9.
        var middle = Vector3.Up * LidHeight / 2f + side * (inside + thickness) / 2f;
        // Thin along its own axis, oversized along the other two, so neighbours overlap and leave
        // no gap at the corners.
        var size = Vector3.Lerp(inside + thickness, thickness, axis);
        return Node.AddChild(new Node(name) { LocalPosition = middle })
            .Add(
                new BoxCollider
                {
                    Size = size,
                    Friction = friction,
                    Bounciness = bounciness,
                }
            );
    }
}
