using System.Runtime.InteropServices;

namespace Pipblade.Engine.Graphics;

/// <summary>A sheet of premultiplied RGBA pixels that the host keeps on the graphics card, top row first.</summary>
public sealed class Texture : IAsset
{
    internal Texture(int width, int height, bool repeats) => (Width, Height, Repeats) = (width, height, repeats);

    public int Width { get; }
    public int Height { get; }
    public bool Repeats { get; }

    private volatile bool _isReleased;

    /// <summary>Whether the cache has let it go. Painters read it from their own threads, to skip work that is lost.</summary>
    internal bool IsReleased
    {
        get => _isReleased;
        set => _isReleased = value;
    }
    internal long LastUsed { get; set; }

    /// <summary>
    /// What a texture of its own that was painted aside was painted from, for telling what the cache holds; null for a
    /// page, and for one painted on the frame's own thread.
    /// </summary>
    internal string? Name { get; set; }

    internal long Bytes => 4L * Width * Height;
}

/// <summary>New pixels for an area of a texture, counted from its upper left corner.</summary>
public readonly record struct TexturePatch(Texture Texture, int X, int Y, int Width, int Height, PixelBuffer Pixels);

/// <summary>An area of pixels to be copied from one texture to the same size of another, counted as patches are.</summary>
public readonly record struct TextureCopy(
    Texture From,
    int FromX,
    int FromY,
    Texture To,
    int X,
    int Y,
    int Width,
    int Height
);

/// <summary>
/// Pixels held outside the collector's heap, from their painting until the host has uploaded them and let them go.
/// Pictures are painted by the hundred, many of a megabyte or more, and each is dropped as soon as the card has it: as
/// arrays they would pile up as free space in the large-object heap between its rare collections, while these go back
/// to the system as they are let go. One that is never let go is freed when it is collected.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    private readonly bool _isShared;
    private byte* _first;

    /// <summary>Transparent pixels of that many bytes.</summary>
    public PixelBuffer(int bytes)
    {
        _first = (byte*)NativeMemory.AllocZeroed((nuint)bytes);
        Bytes = bytes;
    }

    private PixelBuffer(int bytes, bool isShared)
        : this(bytes) => _isShared = isShared;

    ~PixelBuffer() => Free();

    public int Bytes { get; }

    /// <exception cref="ObjectDisposedException">The pixels have been let go.</exception>
    public Span<byte> Span =>
        _first is not null ? new Span<byte>(_first, Bytes) : throw new ObjectDisposedException(nameof(PixelBuffer));

    /// <summary>Pixels that many patches share, such as a clear area: letting them go leaves them be.</summary>
    internal static PixelBuffer Shared(int bytes) => new(bytes, isShared: true);

    public void Dispose()
    {
        if (_isShared)
            return;
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(_first);
        _first = null;
    }
}
