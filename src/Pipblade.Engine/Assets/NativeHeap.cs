using System.Runtime.InteropServices;

namespace Pipblade.Engine.Assets;

/// <summary>The memory that native code takes from the system for itself, outside the collector's heap.</summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// Hands back to the system what native code has freed but still holds. After a burst of work on a thread of its
    /// own, such as reading every picture, that thread's share of the heap is mostly free, and would otherwise stay.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
