/*
 * Lets the renderer smooth edges on the card: a caller asks Fit for a size, draws into
 * Framebuffer, then has Resolve average the samples into an ordinary framebuffer. Fit makes one
 * colour and one depth renderbuffer and attaches both; Dispose frees them and leaves the object
 * empty, so Fit can fill it again. If any step of making them fails, Refuse ends the object's use
 * for good. The nested Gl holds the driver's function pointers, which all instances share once
 * they are found. All of it needs the OpenGL context to be current on the calling thread.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// A picture on the card drawn into with several samples a pixel, colours and depths alike, and then resolved into an
/// ordinary picture of the same size, each pixel the average of its samples. The renderer's binding offers no such
/// picture, so the few calls it needs are asked of the card's driver by name.
/// </summary>
internal sealed unsafe partial class SampledPicture(string whenRefused) : IDisposable
{
    /// <summary>
    /// Both buffers must use the same count, or the framebuffer is incomplete. Memory grows with
    /// it: at four bytes a colour, 1024 × 1024 pixels take at least 16 MB for colours alone.
    /// </summary>
    public const int Samples = 4;

    private const uint Renderbuffer = 0x8D41;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;
    private const uint ColorAttachment = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    /// <summary>
    /// Reading and drawing have separate binding points, which lets Resolve hold source and target
    /// bound at once.
    /// </summary>
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    private static Gl? _gl;

    public uint Framebuffer { get; private set; }
    public (int Width, int Height) Size { get; private set; }
    /// <summary>
    /// Driver names of the two renderbuffers; zero means none is held.
    /// </summary>
    private uint _color;
    private uint _depth;

    /// <summary>Whether the card could make the picture. Once it refused, it is not asked again.</summary>
    public bool IsWorking { get; private set; } = true;

    /// <summary>Makes the picture at least this large, keeping it if it is; false if the card cannot make it.</summary>
    public bool Fit(int width, int height)
    {
        if (!IsWorking)
            return false;
        if (width <= Size.Width && height <= Size.Height && Framebuffer != 0)
            return true;

        // Neither side shrinks: with 512 × 256 held and 300 × 400 asked, Grown receives 512 and
        // 400. This must come before Dispose, which sets Size to zero.
        var size = (
            Width: SharedDepth.Grown(Math.Max(width, Size.Width)),
            Height: SharedDepth.Grown(Math.Max(height, Size.Height))
        );
        Dispose();
        _gl ??= Gl.Load();
        if (_gl is not { } gl)
            return Refuse();
        Framebuffer = Rlgl.LoadFramebuffer();
        if (Framebuffer == 0)
            return Refuse();
        // Attach changes whichever framebuffer is bound to the target, so this one is bound first.
        Rlgl.BindFramebuffer(DrawFramebuffer, Framebuffer);
        (_color, _depth) = (Storage(gl, Rgba8, size), Storage(gl, Depth24, size));
        gl.Attach(DrawFramebuffer, ColorAttachment, Renderbuffer, _color);
        gl.Attach(DrawFramebuffer, DepthAttachment, Renderbuffer, _depth);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Size = size;
        // Refuse returns false, so an incomplete framebuffer is freed, Size is reset and Fit gives
        // false.
        return Rlgl.FramebufferComplete(Framebuffer) || Refuse();
    }

    /// <summary>Resolves the samples within <paramref name="width"/> × <paramref name="height"/> into the framebuffer <paramref name="into"/>.</summary>
    public void Resolve(uint into, int width, int height)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, into);
        FramebufferCopy.Colors(width, height);
        // Both bindings end at zero, the window, so a caller drawing elsewhere must bind its own
        // framebuffer again.
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>
    /// Also serves as a reset for Fit and Refuse. Zero names are skipped, so it may run on an empty
    /// or half-made picture; IsWorking is left alone.
    /// </summary>
    public void Dispose()
    {
        Rlgl.DisableFramebuffer();
        if (Framebuffer != 0)
            Rlgl.UnloadFramebuffer(Framebuffer);
        if (_gl is { } gl)
        {
            foreach (var buffer in (ReadOnlySpan<uint>)[_color, _depth])
            {
                if (buffer != 0)
                    gl.Delete(buffer);
            }
        }

        (Framebuffer, _color, _depth, Size) = (0, 0, 0, (0, 0));
    }

    private bool Refuse()
    {
        Log.Warning(whenRefused);
        Dispose();
        IsWorking = false;
        return false;
    }

    /// <summary>
    /// Storage is given to the bound renderbuffer, hence the bind before and the release after.
    /// </summary>
    private static uint Storage(Gl gl, uint format, (int Width, int Height) size)
    {
        var buffer = gl.Make();
        gl.Bind(Renderbuffer, buffer);
        gl.Store(Renderbuffer, Samples, format, size.Width, size.Height);
        gl.Bind(Renderbuffer, 0);
        return buffer;
    }

    /// <summary>The driver's calls for sampled pictures, found by name in the current context.</summary>
    private sealed partial class Gl
    {
        /// <summary>
        /// Nothing checks these signatures against the driver's functions; a wrong parameter type
        /// would corrupt the call.
        /// </summary>
        private delegate* unmanaged<int, uint*, void> _gen;
        private delegate* unmanaged<int, uint*, void> _delete;
        private delegate* unmanaged<uint, uint, void> _bind;
        private delegate* unmanaged<uint, int, uint, int, int, void> _store;
        private delegate* unmanaged<uint, uint, uint, uint, void> _attach;

        public static Gl? Load()
        {
            var gl = new Gl
            {
                _gen = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers"),
                _delete = (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers"),
                _bind = (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer"),
                _store = (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample"),
                _attach = (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer"),
            };
            // One missing function rejects the whole table, so the methods below call their
            // pointers without null checks.
            return gl._gen == null || gl._delete == null || gl._bind == null || gl._store == null || gl._attach == null
                ? null
                : gl;
        }

        public uint Make()
        {
            uint buffer;
            _gen(1, &buffer);
            return buffer;
        }

        public void Delete(uint buffer) => _delete(1, &buffer);

        public void Bind(uint target, uint buffer) => _bind(target, buffer);

        public void Store(uint target, int samples, uint format, int width, int height) =>
            _store(target, samples, format, width, height);

        public void Attach(uint target, uint attachment, uint kind, uint buffer) =>
            _attach(target, attachment, kind, buffer);

        private static nint Find(string name)
        {
            // The driver reads the name up to a zero byte, which GetBytes does not add by itself.
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* named = bytes)
            {
                if (OperatingSystem.IsWindows())
                    return FindOnWindows(named);
                // Here the functions are plain exports of the system framework, so they are looked
                // up by the managed name.
                if (OperatingSystem.IsMacOS())
                    return
                        NativeLibrary.TryLoad(MacLibrary, out var library)
                        && NativeLibrary.TryGetExport(library, name, out var address)
                        ? address
                        : 0;
                return FindElsewhere(named);
            }
        }

        private const string MacLibrary = "/System/Library/Frameworks/OpenGL.framework/OpenGL";

        /// <summary>
        /// The library is loaded at the first call, so each platform needs only its own.
        /// </summary>
        [LibraryImport("opengl32", EntryPoint = "wglGetProcAddress")]
        private static partial nint FindOnWindows(byte* name);

        [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
        private static partial nint FindElsewhere(byte* name);
    }
}
