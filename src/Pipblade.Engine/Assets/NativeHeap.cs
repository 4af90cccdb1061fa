using System.Runtime.InteropServices;

namespace Pipblade.Engine.Assets;

/// <summary>The memory that native code takes from the system for itself, outside the collector's heap.</summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int SmallestMappedBlock = 128 << 10;
    private const int KeptAtTop = 2 << 20;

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

    /// <summary>
    /// Keeps every large block that native code asks for in a mapping of its own, which goes back to the system when it
    /// is freed. Otherwise the C library raises that threshold each time such a block is freed, until blocks the size of
    /// a texture come from the shared heap, whose freed holes it seldom hands back: over a sitting that heap grows by
    /// about a hundred megabytes. Called first thing, before the window.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MapThreshold, SmallestMappedBlock);
            // Fixing one threshold fixes the other at its smallest, and a heap trimmed at every free must grow again
            // at the next request, thousands of times a second.
            _ = SetOption(TrimThreshold, KeptAtTop);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the option manages its heap its own way.
        }
    }

    /// <summary>
    /// What native code holds of the C library's heaps: in use, and freed but kept, in bytes; null where the library does
    /// not tell. Walks every heap, so it is for measuring, not for every frame.
    /// </summary>
    public static (long InUse, long Free)? Usage()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var info = Info();
            return ((long)(info.InUse + info.Mapped), (long)info.Free);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The C library's <c>struct mallinfo2</c>, field for field.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct HeapInfo
    {
        public nuint Arena;
        public nuint FreeChunks;
        public nuint FastChunks;
        public nuint MappedChunks;
        public nuint Mapped;
        public nuint MostUsed;
        public nuint FreeFast;
        public nuint InUse;
        public nuint Free;
        public nuint Releasable;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo Info();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
