/*
 * Sleeps a millisecond at each check of a condition, so that other threads get on with their work
 * while RunUntil moves the game.
 */
namespace Pipblade.Game.Tests;

#pragma warning disable RS0030 // Gives work off the frame loop real time to end.

/// <summary>For work off the frame loop, which the manual clock cannot hurry.</summary>
public static class RealTimeWaits
{
    /// <summary>
    /// Sets a limit in game time; 10,000 checks sleep for at least ten real seconds.
    /// </summary>
    private const int PatienceInFrames = 10_000;

    public static void RunInRealTimeUntil(this GameDriver game, Func<bool> condition) =>
        game.RunUntil(
            () =>
            {
                Thread.Sleep(1);
                return condition();
            },
            PatienceInFrames * GameDriver.FrameTime
        );

    public static void AwaitInRealTime(this GameDriver game, FrameTask task)
    {
        game.RunInRealTimeUntil(() => task.IsCompleted);
        game.Await(task);
    }
}
