namespace Pipblade.Game.Gameplay.Board.Tray;

/// <summary>
/// The felt-lined tray that dice are thrown into, with a wooden apron in front for the charms. It stands at the world's
/// origin. Its walls go on invisibly up to a lid, so nothing can leave it.
/// </summary>
public sealed partial class DiceTray : Component
{
    /// <summary>The tag of the one collider on which a die can settle.</summary>
    public const string FloorTag = "Board";

    /// <summary>The height of the rim and of the apron; the felt lies at 0.</summary>
    public const float RimHeight = 0.26f;

    private const float FeltWidth = 3.8f;
    private const float FeltDepth = 2.8f;
    private const float Reach = 2f;
    private const float ApronZ = -1.85f;
    private const float ApronWidth = 3.7f;
    private const float WidestSlotSpacing = 0.74f;

    /// <summary>The felt, in x and z.</summary>
    public static Rect Felt { get; } = Rect.Around(Vector2.Zero, new Vector2(FeltWidth, FeltDepth));

    public RigidbodiesThrower DiceThrower { get; private set; } = null!;

    /// <summary>The solid floor, tagged <see cref="FloorTag"/>.</summary>
    public Collider Floor { get; private set; } = null!;
    public MeshRenderer Wood { get; private set; } = null!;
    public SpriteRenderer Cloth { get; private set; } = null!;

    /// <summary>Whether a point is near enough to count as in the tray.</summary>
    public static bool Holds(Vector3 point) =>
        MathF.Abs(point.X) <= Reach && MathF.Abs(point.Z) <= Reach && point.Y >= 0f;

    /// <summary>Where on the apron one of a row of <paramref name="count"/> charms stands.</summary>
    public static Vector3 SlotPosition(int index, int count)
    {
        var spacing = MathF.Min(WidestSlotSpacing, ApronWidth / count);
        return new Vector3((index - (count - 1) / 2f) * spacing, RimHeight, ApronZ);
    }
}
