using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Describes the fields of the bound vertex buffer to the graphics card, one after another.</summary>
internal readonly record struct VertexLayout(int Stride, uint Index = 0, int Offset = 0)
{
    public VertexLayout Floats(int count) => Add(count, Rlgl.FLOAT, count * sizeof(float));

    /// <summary>Four bytes, each read as 0 to 1.</summary>
    public VertexLayout Bytes() => Add(4, Rlgl.UNSIGNED_BYTE, 4);

    private VertexLayout Add(int count, int type, int size)
    {
        Rlgl.SetVertexAttribute(Index, count, type, type != Rlgl.FLOAT, Stride, Offset);
        Rlgl.EnableVertexAttribute(Index);
        return new VertexLayout(Stride, Index + 1, Offset + size);
    }
}
