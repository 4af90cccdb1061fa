namespace Pipblade.Game.Gameplay.Dice.Visuals;

/// <summary>The body and six faces that every die is shown with, on the tray or in a screen.</summary>
public sealed class DiceModel(MeshRenderer body, IReadOnlyList<DiceFace> faces) : Component
{
    /// <summary>The edge of the rounding, as a share of the die's size.</summary>
    public const float Rounding = 0.14f;

    private const float FaceSize = 0.85f;
    private const float FaceDistance = 0.506f;

    private static readonly Mesh Cube = Mesh.RoundedBox(Vector3.One, Rounding);

    /// <summary>The way each face looks, so that opposite faces of an ordinary die add up to seven.</summary>
    private static readonly Vector3[] Sides =
    [
        Vector3.Up,
        Vector3.Back,
        Vector3.Right,
        Vector3.Left,
        Vector3.Forward,
        Vector3.Down,
    ];

    public MeshRenderer Body => body;
    public IReadOnlyList<DiceFace> Faces => faces;

    /// <summary>Builds a model with edges of <paramref name="size"/> under <paramref name="parent"/>; its own scale stays 1.</summary>
    public static DiceModel Build(Node parent, float size)
    {
        var holder = parent.AddChild(new Node("Model"));
        var cube = holder.AddChild(new Node("Body") { LocalScale = new Vector3(size) });
        var body = cube.Add(new MeshRenderer { Mesh = Cube, Outline = Outline.Ink });
        return holder.Add(new DiceModel(body, [.. Sides.Select(side => BuildFace(cube, side))]));
    }

    public void Show(DiceData die)
    {
        body.Material = die.DiceConfig.DiceMaterial;
        // By index rather than zipped: a query that pairs the faces with their values, an enum, would have its code
        // compiled as the first die is shown.
        var values = die.FaceTypes;
        for (var index = 0; index < Math.Min(faces.Count, values.Count); index++)
            faces[index].Setup(values[index]);
    }

    public void OverrideFaces(IEnumerable<FaceData> faceDatas)
    {
        foreach (var (face, data) in faces.Zip(faceDatas))
            face.SetupOverrideFaces(data);
    }

    private static DiceFace BuildFace(Node cube, Vector3 side)
    {
        var node = cube.AddChild(
            new Node("Face")
            {
                LocalPosition = side * FaceDistance,
                LocalRotation = Quaternion.Facing(-side, Vector3.Up),
            }
        );
        var pips = node.Add(new SpriteRenderer { Size = new Vector2(FaceSize), IsOneSided = true });
        var cross = node.AddChild(new Node("Disabled") { LocalPosition = Vector3.Back * 0.004f })
            .Add(
                new SpriteRenderer
                {
                    Picture = Theme.Picture("Dice/Faces/Disabled"),
                    Size = pips.Size,
                    IsOneSided = true,
                    Order = 1,
                }
            );
        cross.SetActive(false);
        return node.Add(new DiceFace(pips, cross));
    }
}
