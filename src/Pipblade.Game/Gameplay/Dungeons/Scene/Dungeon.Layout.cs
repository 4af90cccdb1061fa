namespace Pipblade.Game.Gameplay.Dungeons.Scene;

public partial class Dungeon
{
    private const float ShineScale = 1f;
    private const float BackdropDepth = 22f;

    /// <summary>How much larger than the screen the backdrop is, so that a shake shows no edge.</summary>
    private const float Overscan = 1.03f;

    private const int BackdropOrder = -10;

    private Node _greenScreen = null!;
    private ParticleEmitter _motes = null!;

    /// <summary>The battle scene of every dungeon that names no other.</summary>
    public static ITemplate<Dungeon> Ordinary { get; } = new Template<Dungeon>(Build);

    public Node EnemyParent { get; private set; } = null!;
    public Node TableParent { get; private set; } = null!;
    public SpriteRenderer Background { get; private set; } = null!;

    /// <summary>Throws loot from where the enemies stand.</summary>
    public RigidbodiesThrower EnemyItemsThrower { get; private set; } = null!;

    /// <summary>Glitters over the felt when a combination is unlocked.</summary>
    public ParticleEmitter ShineFX { get; private set; } = null!;

    /// <summary>Builds the scene round any kind of dungeon. A classic battle replaces the backdrop with its realm's.</summary>
    protected static T Assemble<T>(T dungeon, string backdrop = "Backdrops/Mosswood")
        where T : Dungeon
    {
        var root = new Node(typeof(T).Name);
        root.Add(dungeon);
        root.Add<FairySpawner>();
        dungeon.BuildBackdrop(Theme.Picture(backdrop));
        dungeon.TableParent = root.AddChild(new Node("Table"));
        dungeon.EnemyParent = root.AddChild(new Node("Enemies")).Add<EnemyFormation>().Node;
        dungeon.EnemyItemsThrower = root.Add(
            new RigidbodiesThrower
            {
                ThrowInitialPoint = new Vector3(0f, 1f, 2f),
                ThrowForce = new Vector3(0f, 4f, -4f),
                Scatter = new Vector3(2.4f, 0.5f, 0.8f),
            }
        );
        // Kept to about three dice across, so that its ring and glow do not wash out the faces that it celebrates.
        dungeon.ShineFX = root.AddParticles(Fx.TrayShine, Vector3.Up);
        dungeon.ShineFX.Node.LocalScale = new Vector3(ShineScale);
        return dungeon;
    }

    [Template]
    private static Dungeon Build() => Assemble(new Dungeon());

    [Template("GoldMineDungeon")]
    private static Dungeon BuildMine() => Assemble(new Dungeon { OwnLight = Tone.Gold.Light }, "Backdrops/Mine");

    [Template("TreasureDungeon")]
    private static Dungeon BuildVault() => Assemble(new Dungeon { OwnLight = Tone.Blue.Light }, "Backdrops/Vault");

    /// <summary>
    /// Has a battle's backdrop in <paramref name="material"/> painted ahead, at the size at which the battle will show
    /// it, from a copy of the backdrop alone built aside: the largest picture of a battle, which, painted as the battle
    /// opens, would hold up its first frame. Only where something draws pictures; what it throws is logged and goes no
    /// further, since the battle paints its own backdrop as it opens.
    /// </summary>
    public static void PaintBackdropAhead(Material material)
    {
        PicturesAhead.Ask(
            "A battle's backdrop",
            () =>
            {
                var root = new Node("Backdrop");
                var backdrop = PlaceBackdrop(root, material.Picture);
                backdrop.Color = material.Color;
                PicturesAhead.Paint(root, CameraHandler.BuildMain().Camera.Lens);
            }
        );
    }

    /// <summary>The plane of the backdrop, under <paramref name="root"/>, before the main camera, and its picture.</summary>
    private static SpriteRenderer PlaceBackdrop(Node root, Picture? picture)
    {
        var plane = root.AddChild(
            new Node("Backdrop")
            {
                LocalPosition =
                    CameraHandler.MainPosition
                    + Vector3.Transform(Vector3.Forward * BackdropDepth, CameraHandler.MainRotation),
                LocalRotation = CameraHandler.MainRotation,
            }
        );
        return plane.Add(
            new SpriteRenderer
            {
                Picture = picture,
                Size = BackdropSize,
                Order = BackdropOrder,
            }
        );
    }

    /// <summary>Larger than the screen by the overscan, at the backdrop's depth.</summary>
    private static Vector2 BackdropSize =>
        Screen.Size
        * (
            2f
            * BackdropDepth
            * MathF.Tan(float.DegreesToRadians(CameraHandler.MainFieldOfView / 2f))
            * Overscan
            / Screen.Height
        );

    private void BuildBackdrop(Picture picture)
    {
        Background = PlaceBackdrop(Node, picture);
        var (plane, size) = (Background.Node, BackdropSize);

        _motes = plane.AddParticles(Fx.Motes);
        _motes.Node.LocalScale = new Vector3(1.4f);
        _motes.Order = BackdropOrder + 1;
        plane.Add(new Vignette { Color = Theme.Shade.WithAlpha(0.7f), Order = BackdropOrder + 2 });

        _greenScreen = plane.AddChild(new Node("GreenScreen"));
        _greenScreen.Add(
            new SpriteRenderer
            {
                Picture = Theme.Picture("Backdrops/GreenScreen"),
                Size = size,
                Order = BackdropOrder + 3,
            }
        );
    }
}
