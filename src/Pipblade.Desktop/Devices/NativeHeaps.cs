using System.Runtime.InteropServices;

namespace Pipblade.Desktop.Devices;

/// <summary>
/// On Linux the C library gives a thread that allocates while another does a heap of its own, up to eight for each
/// core, and each heap keeps what was freed in it for later. The software renderer, which draws on several threads and
/// compiles its shaders on the game's, would leave megabytes lying in each of them; a few heaps shared by every thread
/// hold far less, and nothing of the game allocates natively often enough to wait for another thread's.
/// </summary>
internal static partial class NativeHeaps
{
    /// <summary>The C library's option for the most heaps it makes (<c>M_ARENA_MAX</c>).</summary>
    private const int MostHeapsOption = -8;

    private const int MostHeaps = 2;

    /// <summary>Caps the heaps, before the window's threads start; a setting in the environment is left as it is.</summary>
    public static void Share()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") is not null)
            return;

        try
        {
            _ = SetOption(MostHeapsOption, MostHeaps);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the option keeps its heaps in its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
