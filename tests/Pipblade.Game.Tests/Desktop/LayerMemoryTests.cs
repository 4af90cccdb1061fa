/*
 * Checks when LayerMemory may report an area as unchanged since the last frame. Each case records
 * the same small scene twice to show that it is kept, alters at most one input, records again and
 * compares the answer of EndArea with the expected one. Two further recordings show that the
 * memory settles on the altered scene. The memory carries state from one recording to the next, so
 * a single instance serves the whole case and the order of the recordings matters.
 */
using Pipblade.Desktop.Rendering;

namespace Pipblade.Game.Tests.Desktop;

public sealed class LayerMemoryTests : IDisposable
{
    private static readonly Mesh Cube = Mesh.RoundedBox(Vector3.One, 0.1f);
    private static readonly Letterbox Box = new(new Vector2(540, 960));
    private static readonly Rect Area = new(0, 0, 60, 60);

    private readonly TextureCache _textures = new();

    /// <summary>What an area is drawn from: a die, a glow beside it in the same run as a triangle far from it, and the light.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// Init-only guards the reference, not the contents: the case that sets Offset keeps the
        /// same Material object, so a comparison of references alone would miss the change.
        /// </summary>
        public Material Material { get; init; } = new() { Gloss = 0.5f };
        public Matrix4x4 ToClip { get; set; } = Matrix4x4.Identity;
        public Vector2 Near { get; set; } = new(-0.95f, -0.95f);
        public Vector2 Far { get; set; } = new(0.5f, 0.5f);
        public Lighting Light { get; } = new();
        public Vector2 Place { get; set; }
        public uint Picture { get; set; } = 7;
        public bool Patched { get; set; }
    }

    public static TheoryData<string, bool> Changes =>
        new()
        {
            { "nothing", true },
            { "a triangle of the run far from the area", true },
            { "the die turns", false },
            { "the die's material changed in place", false },
            { "a triangle in the area", false },
            { "the light", false },
            { "the area's place in the picture", false },
            { "a new picture", false },
            { "the texture repainted", false },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_area_is_kept_only_while_all_that_reaches_it_stays_as_it_was(string change, bool kept)
    {
        var memory = new LayerMemory();
        var scene = new Scene();
        Record(memory, scene);
        Assert.True(Record(memory, scene), "the same frame again");

        switch (change)
        {
            case "a triangle of the run far from the area":
                scene.Far += new Vector2(0.1f, 0f);
                break;
            case "the die turns":
                scene.ToClip = Matrix4x4.CreateRotationZ(0.01f);
                break;
            case "the die's material changed in place":
                scene.Material.Offset = new Vector2(0.25f, 0f);
                break;
            case "a triangle in the area":
                scene.Near += new Vector2(0.01f, 0f);
                break;
            case "the light":
                scene.Light.Sun = Color.White;
                break;
            case "the area's place in the picture":
                scene.Place = new Vector2(120, 0);
                break;
            case "a new picture":
                scene.Picture = 8;
                break;
            case "the texture repainted":
                scene.Patched = true;
                break;
        }

        Assert.Equal(kept, Record(memory, scene));
        // Once drawn from the change, the area is kept again.
        scene.Patched = false;
        // The answer is ignored: this call gives the memory a frame without the repaint mark, for
        // the next call to match.
        Record(memory, scene);
        Assert.True(Record(memory, scene), "the changed frame again");
    }

    public void Dispose() => _textures.Dispose();

    private bool Record(LayerMemory memory, Scene scene)
    {
        // The calls keep an order: the frame, the area, what is drawn in it, then EndArea, which
        // answers whether all of it matched the previous recording.
        memory.BeginFrame(scene.Picture, (256, 256), Box, scene.Light);
        memory.BeginArea(Area, scene.Place);
        var texture = WhiteTexture();
        var mesh = new MeshDraw(Cube, scene.Material, new Brush(Color.White)) { ToClip = scene.ToClip };
        memory.AddMesh(new DrawBatch(texture, Area) { MeshIndex = 0 }, Area, mesh, scene.Patched);
        // Both triangles go in as one run. Moving Far from 0.5 to 0.6 alters the run yet must
        // leave the area kept, while moving Near by only 0.01 must not, so a comparison of the run
        // as a whole would fail the first case.
        BatchVertex[] run = [.. Triangle(scene.Near), .. Triangle(scene.Far)];
        memory.AddFlat(new DrawBatch(texture, Area) { TestsDepth = true }, Area, run, Box.Picture, scene.Patched);
        return memory.EndArea();
    }

    /// <summary>The texture that the cache draws plain colours with, as a draw list hands it to the host.</summary>
    private Texture WhiteTexture()
    {
        // A quad is drawn only so that the list has a batch to read the texture from.
        var list = new DrawList(_textures);
        list.DrawQuad(_textures.White, Rect.Unit, Rect.Unit, new Brush(Color.White));
        return list.Batches[0].Texture;
    }

    /// <summary>
    /// With w at 1, x and y are already the clip coordinates after the divide.
    /// </summary>
    private static BatchVertex[] Triangle(Vector2 at) =>
        [
            new(new Vector4(at, 0.5f, 1f), Vector2.Zero, uint.MaxValue, 0),
            new(new Vector4(at + new Vector2(0.05f, 0f), 0.5f, 1f), Vector2.Zero, uint.MaxValue, 0),
            new(new Vector4(at + new Vector2(0f, 0.05f), 0.5f, 1f), Vector2.Zero, uint.MaxValue, 0),
        ];
}
