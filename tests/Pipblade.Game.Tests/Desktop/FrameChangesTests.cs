using Pipblade.Desktop.Rendering;

namespace Pipblade.Game.Tests.Desktop;

public sealed class FrameChangesTests : IDisposable
{
    private static readonly Mesh Cube = Mesh.RoundedBox(Vector3.One, 0.1f);

    // 540 × 960 pixels, so a screen unit is half a pixel.
    private static readonly Letterbox Box = new(new Vector2(540, 960));

    private readonly TextureCache _textures = new();

    /// <summary>A frame: a run of two small triangles far apart, then a die whose screen bounds are given.</summary>
    private sealed record Frame(Vector2 Left, Vector2 Right, Rect DieBounds, Material Material, string Setting = "")
    {
        public int Batches { get; init; } = 2;
    }

    public static TheoryData<string, Rect[]?> Changes =>
        new()
        {
            { "nothing", [] },
            // The left triangle's corners run from -0.875 to -0.8125 in clip space: pixels 33.75 to 50.625 across and 60
            // to 90 up; moved by 2.1 pixels, and 2 round both.
            { "one triangle of the run", [Rect.FromCorners(new Vector2(31, 58), new Vector2(55, 92))] },
            // The die's bounds, 100 to 140 screen units, are 50 to 70 pixels; moved by 20 units, 60 to 80.
            { "the die moves", [Rect.FromCorners(new Vector2(48, 48), new Vector2(82, 82))] },
            { "the die's material changed in place", [Rect.FromCorners(new Vector2(48, 48), new Vector2(72, 72))] },
            { "another setting", null },
            { "another batch", null },
            { "most of the picture", null },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_what_changed_is_drawn_again_where_the_lists_match(string change, Rect[]? expected)
    {
        var changes = new FrameChanges();
        var changed = new List<Rect>();
        var frame = new Frame(
            new Vector2(-0.875f, -0.875f),
            new Vector2(0.8f, 0.8f),
            new Rect(100, 100, 40, 40),
            new Material { Gloss = 0.5f }
        );
        Assert.False(Compare(changes, frame, changed), "the first frame is drawn whole");
        Assert.True(Compare(changes, frame, changed), "the same frame again");
        Assert.Empty(changed);

        frame = change switch
        {
            "one triangle of the run" => frame with { Left = frame.Left + new Vector2(0.0078125f, 0f) },
            "the die moves" => frame with { DieBounds = new Rect(120, 120, 40, 40) },
            "another setting" => frame with { Setting = "other light" },
            "another batch" => frame with { Batches = 3 },
            "most of the picture" => frame with { Right = new Vector2(-0.95f, -0.95f) },
            _ => frame,
        };
        if (change == "the die's material changed in place")
            frame.Material.Offset = new Vector2(0.25f, 0f);

        Assert.Equal(expected is not null, Compare(changes, frame, changed));
        if (expected is not null)
            Assert.Equal(expected, changed);
        // Once drawn, the changed frame is the one the next is set beside.
        Assert.True(Compare(changes, frame, changed), "the changed frame again");
        Assert.Empty(changed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(FrameChanges.DefaultMostCovered)]
    // So small a share that it, and not the dearest join, leaves them apart.
    [InlineData(0.2f)]
    public void Many_rectangles_are_merged_into_a_few_that_cover_them(float? share)
    {
        // Specks scattered over the picture, each of them changed as it was and as it is, a pixel apart.
        var picture = Box.Picture;
        var rects = Enumerable
            .Range(0, 40)
            .SelectMany(i =>
                new[] { new Rect(i * 97 % 520, i * 23, 10, 10), new Rect(i * 97 % 520 + 1, i * 23, 10, 10) }
            )
            .ToList();
        var before = rects.ToList();

        if (share is { } spread)
            FrameChanges.Merge(rects, picture, spread);
        else
            FrameChanges.Merge(rects);

        Assert.InRange(rects.Count, 1, share is null ? FrameChanges.MostRectangles : FrameChanges.MostRectanglesSpread);
        foreach (var rect in before)
            Assert.Contains(rects, merged => merged.Contains(rect.Min) && merged.Contains(rect.Max));
        var covered = rects.Sum(rect => rect.Width * rect.Height);
        if (share is { } most)
            Assert.False(FrameChanges.IsOver(rects, picture, most), $"{rects.Count} rectangles cover {covered} pixels");
        else
            Assert.True(covered * 2f > picture.Width * picture.Height, "joined into six, they cover most of it");
    }

    public void Dispose() => _textures.Dispose();

    private bool Compare(FrameChanges changes, Frame frame, List<Rect> changed)
    {
        var texture = WhiteTexture();
        BatchVertex[] run =
        [
            .. Triangle(frame.Left, 0.0625f),
            .. Triangle(frame.Right, frame.Right.X < 0 ? 1.8f : 0.0625f),
        ];
        var batches = new List<DrawBatch>
        {
            new(texture, Screen.Rect) { VertexCount = run.Length },
            new(texture, Screen.Rect) { MeshIndex = 0 },
        };
        if (frame.Batches > 2)
            batches.Add(new DrawBatch(texture, Screen.Rect) { FirstVertex = 0, VertexCount = 3 });
        MeshDraw[] meshes = [new(Cube, frame.Material, new Brush(Color.White)) { ScreenBounds = frame.DieBounds }];
        return changes.Compare([.. batches], run, meshes, Box, frame.Setting, changed);
    }

    /// <summary>The texture that the cache draws plain colours with, as a draw list hands it to the host.</summary>
    private Texture WhiteTexture()
    {
        var list = new DrawList(_textures);
        list.DrawQuad(_textures.White, Rect.Unit, Rect.Unit, new Brush(Color.White));
        return list.Batches[0].Texture;
    }

    private static BatchVertex[] Triangle(Vector2 at, float side) =>
        [
            new(new Vector4(at, 0.5f, 1f), Vector2.Zero, uint.MaxValue, 0),
            new(new Vector4(at + new Vector2(side, 0f), 0.5f, 1f), Vector2.Zero, uint.MaxValue, 0),
            new(new Vector4(at + new Vector2(0f, side), 0.5f, 1f), Vector2.Zero, uint.MaxValue, 0),
        ];
}
