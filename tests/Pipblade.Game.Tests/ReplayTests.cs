using System.Runtime.ExceptionServices;

namespace Pipblade.Game.Tests;

/// <summary>
/// A whole run is a function of its seed: played twice, headless, it takes as many frames and leaves the same files
/// behind, byte for byte. Each mode has a class of its own, so that the modes are played side by side.
/// </summary>
public abstract class ReplayTest(PlayMode mode)
{
    private const int Seed = 7;

    /// <summary>Seconds of play after which a run that has not ended is given up, as the play verb does.</summary>
    private const float LongestRun = 3600f;

    [Fact]
    public void A_run_played_again_from_its_seed_leaves_the_same_saves()
    {
        // A game is current only on the thread that plays it, so the second play runs beside the first.
        (long Frames, Dictionary<string, byte[]> Files)? played = null;
        Exception? secondFailure = null;
        var beside = new Thread(() =>
        {
            try
            {
                played = PlayOnce();
            }
            catch (Exception failure)
            {
                secondFailure = failure;
            }
        });
        beside.Start();
        var first = PlayOnce();
        beside.Join();
        if (secondFailure is not null)
            ExceptionDispatchInfo.Throw(secondFailure);
        var second = played ?? throw new InvalidOperationException("The second play ended without a result.");

        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(first.Files.Keys.Order(), second.Files.Keys.Order());
        Assert.All(
            first.Files,
            file => Assert.True(file.Value.SequenceEqual(second.Files[file.Key]), $"{file.Key} differs")
        );
    }

    /// <summary>Plays one run as the play verb does: from a first launch, or as a player with every mode open.</summary>
    private (long Frames, Dictionary<string, byte[]> Files) PlayOnce()
    {
        using var game = new GameDriver(Seed);
        if (mode != PlayMode.Classic)
            Veteran.Save(game, ModeMoves.AllModesOpen);
        (game.OpensWithFirstBattle, game.MeetsStartOffer, game.HasLessons) = (true, true, mode == PlayMode.Classic);
        game.Launch();

        var tally = new Tally();
        var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), tally) { WatchesVideos = true };
        Assert.True(bot.StartRun(mode), $"{mode} cannot be entered");
        bot.PlayFor(LongestRun);
        bot.LeaveRun();
        game.Kill();
        game.ThrowIfErrors();
        Assert.True(tally.Deeds.GetValueOrDefault("hands") > 0, "No hand was played.");

        var files = Directory
            .GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(game.DataFolder, path), File.ReadAllBytes);
        return (game.Frames, files);
    }
}

[RunsLong(16)]
public sealed class ClassicReplayTests() : ReplayTest(PlayMode.Classic);

[RunsLong(20)]
public sealed class EndlessReplayTests() : ReplayTest(PlayMode.Endless);

public sealed class GoldMineReplayTests() : ReplayTest(PlayMode.GoldMine);

public sealed class TreasureHuntReplayTests() : ReplayTest(PlayMode.TreasureHunt);

[RunsLong(6)]
public sealed class PvpReplayTests() : ReplayTest(PlayMode.Pvp);
