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

    private void BuildBackdrop(Picture picture)
    {
        var plane = Node.AddChild(
            new Node("Backdrop")
            {
                LocalPosition =
                    CameraHandler.MainPosition
                    + Vector3.Transform(Vector3.Forward * BackdropDepth, CameraHandler.MainRotation),
                LocalRotation = CameraHandler.MainRotation,
            }
        );
        var height =
            2f * BackdropDepth * MathF.Tan(float.DegreesToRadians(CameraHandler.MainFieldOfView / 2f)) * Overscan;
        var size = Screen.Size * (height / Screen.Height);
        Background = plane.Add(
            new SpriteRenderer
            {
                Picture = picture,
                Size = size,
                Order = BackdropOrder,
            }
        );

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
