using System.Globalization;
using System.Runtime.InteropServices;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// The software renderer that a machine without a graphics card draws with starts a thread for every core. On a machine
/// shared with other work, that many threads make its frames as unsteady as the load; a few make them steadier, and
/// every frame of a run, reference or not, is drawn with the same few.
/// </summary>
public static partial class RendererThreads
{
    private const string Variable = "LP_NUM_THREADS";
    private const int Pinned = 4;

    /// <summary>Fixes the count before the window is opened, unless it is set already; gives the count, or null.</summary>
    public static int? Pin()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (int.TryParse(Environment.GetEnvironmentVariable(Variable), out var given))
            return given;

        // The driver reads the process's own environment, which the runtime's copy does not reach.
        var count = Math.Min(Pinned, Environment.ProcessorCount);
        return SetEnvironment(Variable, count.ToString(CultureInfo.InvariantCulture), 0) == 0 ? count : null;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
