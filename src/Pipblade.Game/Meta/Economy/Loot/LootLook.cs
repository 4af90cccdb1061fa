namespace Pipblade.Game.Meta.Economy.Loot;

/// <summary>The drawing of a pickup: it hovers in its own light, over its shadow, with its worth beneath.</summary>
public sealed class LootLook : Component
{
    private const float Size = 0.66f;
    private const float TextHeight = 0.22f;

    private Label _amountText = null!;
    private SpriteRenderer _glow = null!;
    private BlobShadow _shadow = null!;

    public void ShowAmount(int amount) => _amountText.Text = $"+{amount}";

    /// <summary>Leaves only the picture, for its flight.</summary>
    public void Lift()
    {
        _amountText.SetActive(false);
        _glow.SetActive(false);
        _shadow.Enabled = false;
    }

    [Template("CoinsLoot")]
    private static LootLook BuildCoins() => Build("Piles/Coins", Tone.Gold);

    [Template("GemsLoot")]
    private static LootLook BuildGems() => Build("Icons/Gems", Tone.Blue);

    [Template("HeartLoot")]
    private static LootLook BuildHeart() => Build("Icons/Heart", Tone.Red);

    [Template("WoodenKeyLoot")]
    private static LootLook BuildWoodenKey() => Build("Icons/WoodenKey", Tone.Wood);

    [Template("SilverKeyLoot")]
    private static LootLook BuildSilverKey() => Build("Icons/SilverKey", Tone.Blue);

    [Template("GoldenKeyLoot")]
    private static LootLook BuildGoldenKey() => Build("Icons/GoldenKey", Tone.Gold);

    private static LootLook Build(string pictureName, Tone light)
    {
        var look = new Node("Look").Add<LootLook>();
        look._shadow = look.Node.Add(new BlobShadow { Size = Size });
        var stand = look.Node.AddChild(new Node("Stand") { LocalRotation = CameraHandler.MainRotation });

        look._glow = stand.AddChild(new RectNode("Glow")).Add<SpriteRenderer>().Spinning(40f);
        (look._glow.Picture, look._glow.Size) = (Theme.Picture("Kit/Rays"), new Vector2(Size * 1.7f));
        (look._glow.Color, look._glow.Order) = (light.Light.WithAlpha(0.75f), 1);

        var picture = Theme.Picture(pictureName);
        var size = picture.Size * (Size / MathF.Max(picture.Size.X, picture.Size.Y));
        stand
            .AddChild(new RectNode("Picture"))
            .Add(
                new SpriteRenderer
                {
                    Picture = picture,
                    Size = size,
                    Order = 2,
                }
            )
            .Pulsing(0.05f, 0.9f);

        look._amountText = stand.WorldLabel(TextHeight);
        look._amountText.Node.LocalPosition = new Vector3(0f, -Size * 0.46f, -0.2f);
        look._amountText.Order = 3;
        // The line that tells the player to take the loot keeps the cast off every piece it speaks of.
        stand.Add(new KeptInSight { SpokenOfIn = SpokenOfIn, SeenArea = () => SeenArea(stand) });
        return look;
    }

    /// <summary>The lesson's lines that ask the player to take the loot on the table.</summary>
    private static readonly string[] SpokenOfIn = ["Narrative.Loot"];

    /// <summary>The upright rectangle on the screen that the piece and its worth beneath it are drawn over.</summary>
    private static Rect SeenArea(Node stand)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (low, high) = (-Size * 0.46f - TextHeight / 2f, Size / 2f);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3(Size * ((i & 1) - 0.5f), (i >> 1) == 0 ? low : high, 0f);
            var world = stand.ToWorld(corner);
            var seen = Camera.Main?.WorldToScreen(world) ?? world.XY;
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        return Rect.FromCorners(min, max);
    }
}
