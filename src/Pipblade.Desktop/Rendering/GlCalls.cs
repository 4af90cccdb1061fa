using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Calls of the driver that the library does not bind, found by name; each is null where it cannot be found.</summary>
internal static unsafe class GlCalls
{
    public const uint Texture2D = 0x0DE1;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorBuffer = 0x4000;
    public const uint Nearest = 0x2600;

    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");

    public static readonly delegate* unmanaged<uint, int, int, int, int, int, int, int, void> CopyTexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)Find("glCopyTexSubImage2D");

    public static readonly delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        uint,
        void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(
        "glBlitFramebuffer"
    );

    public static readonly delegate* unmanaged<uint, uint, uint, int*, void> FramebufferAttachmentParameter =
        (delegate* unmanaged<uint, uint, uint, int*, void>)Find("glGetFramebufferAttachmentParameteriv");

    public static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)Find(
        "glGetString"
    );

    /// <summary>Draw calls made since the window opened, for measuring.</summary>
    public static long Draws { get; private set; }

    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");

    private static readonly delegate* unmanaged<uint, uint, nint> FenceSync = (delegate* unmanaged<
        uint,
        uint,
        nint>)Find("glFenceSync");

    private static readonly delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync = (delegate* unmanaged<
        nint,
        uint,
        ulong,
        uint>)Find("glClientWaitSync");

    private static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<nint, void>)Find(
        "glDeleteSync"
    );

    /// <summary>
    /// While above 0, a frame's draws are handed to the card after every this many, and each time the part handed over
    /// the time before is waited for. A software renderer bins a frame's triangles into a scene, and with each draw whose
    /// state differs from the last one's in anything (its texture, clip, blending or depth test) it stores a copy of the
    /// whole state in that scene, some 64 KB; a scene's memory is let go only when the scene is next used, after it has
    /// been drawn. A frame of a few hundred draws, as a screen opening or a frame drawn in many rectangles makes, would
    /// otherwise take some 20 MB for as long as its scene is kept. Handed over a part at a time, the parts take turns in
    /// a few scenes, and each part is drawn while the next is binned rather than all of them after the last.
    /// </summary>
    public static int HandOverEvery { get; set; }

    private static int _sinceHandOver;
    private static nint _handedOver;

    /// <summary>Whether the scissor test is on with a rectangle that holds no pixel, so that a draw would change nothing.</summary>
    private static bool _isShut;

    /// <summary>Keeps what is drawn from now on to a rectangle of the target's pixels, which may hold none.</summary>
    public static void Scissor(int x, int y, int width, int height)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        _isShut = width <= 0 || height <= 0;
    }

    /// <summary>Lets what is drawn from now on reach all of the target.</summary>
    public static void NoScissor()
    {
        Rlgl.DisableScissorTest();
        _isShut = false;
    }

    /// <summary>
    /// Begins the draw call that follows, and says whether to make it: not where the scissor holds no pixel, as in a pass of a changed
    /// rectangle that a batch's clip or an area does not meet, since a software renderer would set it up, bin it and
    /// store its state for nothing. The state set for it is set all the same, so that what follows finds it as it
    /// would. A call to be made is counted, and the draws are handed over if <see cref="HandOverEvery"/> have been
    /// made since the last time, which may wait on the renderer: call it once a draw.
    /// </summary>
    public static bool TryBeginDraw()
    {
        if (_isShut)
            return false;
        Draws++;
        if (HandOverEvery <= 0 || ++_sinceHandOver < HandOverEvery)
            return true;
        _sinceHandOver = 0;
        if (FenceSync == null || ClientWaitSync == null || DeleteSync == null || Flush == null)
        {
            if (Finish != null)
                Finish();
            return true;
        }

        const uint CommandsComplete = 0x9117;
        const ulong Second = 1_000_000_000;
        var handed = FenceSync(CommandsComplete, 0);
        Flush();
        if (_handedOver != 0)
        {
            _ = ClientWaitSync(_handedOver, 0, Second);
            DeleteSync(_handedOver);
        }
        _handedOver = handed;
        return true;
    }

    /// <summary>Starts the count of <see cref="HandOverEvery"/> again for a frame: the swap that ended the last one waited for the card.</summary>
    public static void StartFrame()
    {
        _sinceHandOver = 0;
        if (_handedOver == 0 || DeleteSync == null)
            return;
        DeleteSync(_handedOver);
        _handedOver = 0;
    }

    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");

    /// <summary>The driver's name for the renderer that draws, such as the card's; empty where it cannot be asked.</summary>
    public static string Renderer
    {
        get
        {
            const uint RendererName = 0x1F01;
            return GetString == null ? "" : Marshal.PtrToStringUTF8((nint)GetString(RendererName)) ?? "";
        }
    }

    /// <summary>The bits of each of the window's colours, red, green, blue and alpha; zeros where it cannot be asked.</summary>
    public static (int Red, int Green, int Blue, int Alpha) WindowBits()
    {
        if (FramebufferAttachmentParameter == null)
            return default;
        const uint Framebuffer = 0x8D40;
        const uint BackLeft = 0x0402;
        Span<int> bits = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            var value = 0;
            FramebufferAttachmentParameter(Framebuffer, BackLeft, 0x8212 + (uint)i, &value);
            bits[i] = value;
        }

        return (bits[0], bits[1], bits[2], bits[3]);
    }

    public static nint Find(string name)
    {
        if (OperatingSystem.IsWindows())
            return
                NativeLibrary.TryLoad("opengl32", out var windows)
                && NativeLibrary.TryGetExport(windows, name, out var at)
                ? at
                : 0;
        if (OperatingSystem.IsMacOS())
            return
                NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out var mac)
                && NativeLibrary.TryGetExport(mac, name, out var address)
                ? address
                : 0;
        return
            NativeLibrary.TryLoad("libGL.so.1", out var linux) && NativeLibrary.TryGetExport(linux, name, out var found)
            ? found
            : 0;
    }
}
