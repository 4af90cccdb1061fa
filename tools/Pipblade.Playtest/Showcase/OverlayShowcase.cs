/*
 * Builds a popup with one card per entry in Coats, each holding the same die at the same tilt.
 * AddCoatedDie makes the die, a glow material and a spark emitter, then joins them in an OverlayFX
 * on the die's body. The dice differ only in the facing and the shader keywords, so any difference
 * between the coats comes from those two.
 */
namespace Pipblade.Playtest.Showcase;

/// <summary>
/// Dice under glowing coats, one for each way that a coat can lie, to see that the fade and the bands follow the axes
/// that the coat chose, and sparks that circle a die facing the viewer.
/// </summary>
public sealed class OverlayShowcase : Window
{
    /// <summary>
    /// Facing is the X part of RendererTrueForward. An empty keyword list leaves the glow material
    /// as it was created.
    /// </summary>
    private static readonly (string Caption, float Facing, string[] Keywords)[] Coats =
    [
        ("On its back: fades up, bands across", 0f, []),
        ("Stood up: fades and bands in depth", 300f, []),
        ("Between: keeps its own, fade across", 180f, ["_GRADIENT_AXIS_X", "_UV_DIRECTION_Y"]),
    ];

    /// <summary>
    /// Also divides the particle size multiplier: 0.15 / 150 = 0.001. Changing the die's size
    /// therefore changes the sparks' multiplier the other way.
    /// </summary>
    private const float DieSize = 150f;

    public static ITemplate<OverlayShowcase> Template { get; } = new Template<OverlayShowcase>(Build);

    private static OverlayShowcase Build()
    {
        var window = Composing.Root<OverlayShowcase>().Stretch();
        window.Backdrop();
        var popup = window.PopupColumn(null, window.Close, width: 1010f, spacing: 26f);
        popup.Title.Text = "Coats";
        var row = popup.Row(10f);
        foreach (var (caption, facing, keywords) in Coats)
            AddCoatedDie(row, caption, facing, keywords);
        popup.Button("Common.Ok", Tone.Green, window.Close);
        return window;
    }

    private static void AddCoatedDie(LineLayout row, string caption, float facing, string[] keywords)
    {
        var card = row.Card(ItemRarity.Epic).Sized(306f, 560f);
        card.Label(TextStyle.Small).Showing(caption).Dock(Anchor.Bottom, 150f, gap: 10f, margin: 18f);
        var emblem = card.Child("Emblem").At(Anchor.Top, 0f, -190f);
        emblem.GroundShadow(210f).At(0f, -110f);

        var holder = emblem.AddChild(new Node("Die") { LocalEulerAngles = new Vector3(-28f, 35f, 0f) });
        var die = ShowcaseDie.Build(holder, DieSize, Color.Hex(0x3b3552), Color.Hex(0x2a2440));

        // Each die gets its own material because the keywords are switched on in the material
        // itself; a shared one would carry the third coat's keywords to all the dice.
        var glow = new Material
        {
            Name = "Glow",
            Shader = SurfaceShader.Overlay,
            Color = Color.Hex(0xffd36b),
            IsAdditive = true,
            Tiling = new Vector2(3f, 1f),
        };
        foreach (var keyword in keywords)
            glow.EnableKeyword(keyword);

        // The emitter has to exist before the OverlayFX below, which takes it in its list of
        // particle systems.
        var sparks = emblem.AddChild(new Node("Sparks")).Add(new ParticleEmitter(Sparks));
        sparks.VelocityOverLifetime.Enabled = true;
        (sparks.VelocityOverLifetime.OrbitalX, sparks.VelocityOverLifetime.OrbitalZ) = (90f, 40f);
        die.Body.Node.Add(
            new OverlayFX
            {
                TargetRenderer = die.Body,
                OverlayMaterial = glow,
                RendererTrueForward = new Vector3(facing, 0f, 0f),
                ParticleSystems = [sparks],
                // The die is measured in the canvas's units, which are far smaller than the world's.
                ParticleSizeMultiplier = 0.15f / DieSize,
            }
        );
    }

    /// <summary>
    /// A property and not a stored value, so each read builds a fresh effect and no two emitters
    /// share one.
    /// </summary>
    private static ParticleEffect Sparks =>
        new()
        {
            Loops = true,
            StartsFull = true,
            Layers =
            [
                new()
                {
                    Picture = Theme.Picture("Particles/Twinkle"),
                    Colors = [Color.Hex(0xffe27a)],
                    Rate = 10,
                    Lifetime = new(2f),
                    Area = new(1.2f, 1.2f),
                    Size = new(0.6f),
                    AlphaOverLife = [1f],
                },
            ],
        };
}
