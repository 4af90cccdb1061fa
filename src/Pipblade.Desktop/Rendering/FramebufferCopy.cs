using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Copies the colours of the bound read framebuffer onto the bound draw framebuffer, pixel for pixel.</summary>
internal static partial class FramebufferCopy
{
    private const int ColorBuffer = 0x4000;

    /// <summary>Copies the rectangle from the origin to (<paramref name="width"/>, <paramref name="height"/>).</summary>
    public static void Colors(int width, int height) => Blit(0, 0, width, height, 0, 0, width, height, ColorBuffer);

    /// <summary>Copies the rectangle of that size at (<paramref name="fromX"/>, <paramref name="fromY"/>) to (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Colors(int fromX, int fromY, int width, int height, int x, int y) =>
        Blit(fromX, fromY, fromX + width, fromY + height, x, y, x + width, y + height, ColorBuffer);

    // The binding's own declaration lacks the arguments.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(
        int x0,
        int y0,
        int x1,
        int y1,
        int toX0,
        int toY0,
        int toX1,
        int toY1,
        int buffers
    );
}
