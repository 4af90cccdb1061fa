using System.Runtime;

namespace Pipblade.Playtest.Harness;

/// <summary>
/// What the JIT has compiled so far: on the game's thread, where each method is compiled on its first call and the
/// frame waits for it, and on every thread, which adds the hot methods compiled again, optimised, in the background.
/// The first is steady from run to run, whatever the machine's load; the second follows the clock.
/// </summary>
public readonly record struct JitTally(long Methods, TimeSpan Time, long AllMethods, TimeSpan AllTime)
{
    /// <summary>Taken on the game's thread.</summary>
    public static JitTally Now() =>
        new(
            JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true),
            JitInfo.GetCompiledMethodCount(),
            JitInfo.GetCompilationTime()
        );

    /// <summary>What was compiled since <paramref name="start"/>, taken on the game's thread, as the run's figures.</summary>
    public static void Report(VerbRun run, JitTally start)
    {
        var now = Now();
        run.Figure("jit_methods_after_start", now.Methods - start.Methods);
        run.Figure("jit_ms_after_start", Math.Round((now.Time - start.Time).TotalMilliseconds, 1));
        run.Figure("jit_all_methods_after_start", now.AllMethods - start.AllMethods);
        run.Figure("jit_all_ms_after_start", Math.Round((now.AllTime - start.AllTime).TotalMilliseconds, 1));
    }
}
