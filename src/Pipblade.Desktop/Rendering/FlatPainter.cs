using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Draws the flat triangles of a draw list, all from one buffer that is filled once a frame.</summary>
internal sealed unsafe class FlatPainter : IDisposable
{
    private readonly ShaderProgram _plain = new("Flat");
    private readonly ShaderProgram _filtered = new("Flat", "FILTERED");
    private readonly uint _layout = Rlgl.LoadVertexArray();
    private uint _buffer;
    private int _capacity;

    public void Upload(ReadOnlySpan<BatchVertex> vertices)
    {
        if (vertices.IsEmpty)
            return;
        if (vertices.Length > _capacity)
            Grow(2 * vertices.Length);

        fixed (BatchVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(_buffer, first, vertices.Length * sizeof(BatchVertex), 0);
    }

    public void Draw(in DrawBatch batch)
    {
        if (batch.TestsDepth)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();

        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        (batch.IsFiltered ? _filtered : _plain).Use();
        Rlgl.EnableVertexArray(_layout);
        Rlgl.DrawVertexArray(batch.FirstVertex, batch.VertexCount);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_layout);
        _plain.Dispose();
        _filtered.Dispose();
    }

    private void Grow(int capacity)
    {
        _capacity = capacity;
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.EnableVertexArray(_layout);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(BatchVertex), true);
        new VertexLayout(sizeof(BatchVertex)).Floats(4).Floats(2).Bytes().Bytes();
    }
}
