using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Draws the flat triangles of a draw list, all from one buffer that is filled once a frame.</summary>
internal sealed unsafe class FlatPainter : IDisposable
{
    private readonly ShaderProgram _plain = new("Flat");
    private readonly ShaderProgram _filtered = new("Flat", "FILTERED");

    /// <summary>The program for triangles of the plain white raster, which would read a texel of 1 for every pixel.</summary>
    private readonly ShaderProgram _untextured = new("Flat", "PLAIN");

    /// <summary>The programs for a picture of several samples a pixel, made when first drawn with.</summary>
    private ShaderProgram? _sampledPlain;

    private ShaderProgram? _sampledFiltered;
    private readonly uint _layout = Rlgl.LoadVertexArray();
    private uint _buffer;
    private int _capacity;

    /// <summary>
    /// Whether what follows is drawn into a picture of several samples a pixel, where a pixel's centre may lie outside
    /// the triangle and so its texel on a neighbour in the atlas: each read is then kept within the triangle's texels.
    /// With one sample a pixel, at its centre, that costs every pixel for nothing.
    /// </summary>
    public bool Sampled { get; set; }

    public void Upload(ReadOnlySpan<BatchVertex> vertices)
    {
        if (vertices.IsEmpty)
            return;
        if (vertices.Length > _capacity)
            Grow(2 * vertices.Length);

        fixed (BatchVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(_buffer, first, vertices.Length * sizeof(BatchVertex), 0);
    }

    /// <param name="isOpaque">
    /// Every pixel of the batch is wholly opaque, its texture's and its colours' alike: drawn without blending, it comes
    /// out the same, and a software renderer need not read what lies under it.
    /// </param>
    public void Draw(in DrawBatch batch, bool isOpaque = false) =>
        Draw(batch.FirstVertex, batch.VertexCount, batch.TestsDepth, batch.IsFiltered, batch.IsPlain, isOpaque);

    private void Draw(int first, int count, bool testsDepth, bool isFiltered, bool isPlain, bool isOpaque)
    {
        if (isOpaque)
            Rlgl.DisableColorBlend();
        if (testsDepth)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();

        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Program(isFiltered, isPlain).Use();
        Rlgl.EnableVertexArray(_layout);
        if (GlCalls.TryBeginDraw())
            Rlgl.DrawVertexArray(first, count);
        if (isOpaque)
            Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Draws a triangle with both programs, with the depths tested and not, as <see cref="Draw"/> does, so that a
    /// software renderer builds its code for them before a busy frame meets them. It leaves the buffer's first
    /// vertices undefined, so it comes before the frame's <see cref="Upload"/>.
    /// </summary>
    public void Warm()
    {
        ReadOnlySpan<BatchVertex> triangle =
        [
            new(new Vector4(-1f, -1f, 0f, 1f), Vector2.Zero, uint.MaxValue, 0),
            new(new Vector4(-1f, 1f, 0f, 1f), Vector2.UnitY, uint.MaxValue, 0),
            new(new Vector4(1f, -1f, 0f, 1f), Vector2.UnitX, uint.MaxValue, 0),
        ];
        Upload(triangle);
        foreach (var testsDepth in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (
                var (isFiltered, isPlain) in (ReadOnlySpan<(bool, bool)>)[(false, false), (true, false), (false, true)]
            )
            {
                Draw(0, triangle.Length, testsDepth, isFiltered, isPlain, isOpaque: false);
            }
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_layout);
        _plain.Dispose();
        _filtered.Dispose();
        _untextured.Dispose();
        _sampledPlain?.Dispose();
        _sampledFiltered?.Dispose();
    }

    private ShaderProgram Program(bool isFiltered, bool isPlain) =>
        (Sampled, isFiltered) switch
        {
            (false, false) when isPlain => _untextured,
            (false, false) => _plain,
            (false, true) => _filtered,
            (true, false) => _sampledPlain ??= new("Flat", "SAMPLED"),
            (true, true) => _sampledFiltered ??= new("Flat", "FILTERED", "SAMPLED"),
        };

    private void Grow(int capacity)
    {
        _capacity = capacity;
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.EnableVertexArray(_layout);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(BatchVertex), true);
        new VertexLayout(sizeof(BatchVertex)).Floats(4).Floats(2).Bytes().Bytes();
    }
}
