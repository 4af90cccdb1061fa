/*
 * Throws the same number of dice again and again on one started game, then prints what the
 * ThrowTrial gathered and judges it. The trial keeps its tallies across throws, so the figures are
 * read only after the last one. They are printed before any verdict, so a failing run still shows
 * them all.
 */
using System.CommandLine;

namespace Pipblade.Playtest.Verbs;

/// <summary>Measures whether throws on the real tray settle, stay settled and are fair.</summary>
public sealed class DiceVerb() : Verb("dice", "Throws dice on the tray and measures how they settle.")
{
    private readonly Option<int> _throws = new("--throws")
    {
        Description = "How many hands to throw.",
        DefaultValueFactory = _ => 1000,
    };
    private readonly Option<int> _dice = new("--dice")
    {
        Description = "Dice in a hand.",
        DefaultValueFactory = _ => 5,
    };

    public override IEnumerable<Option> Options => [_throws, _dice];

    public override void Run(VerbRun run)
    {
        var (throws, dice) = (run.Get(_throws), run.Get(_dice));
        // Rejected before the game is started, as no throws or empty hands would leave nothing to
        // measure.
        if (throws < 1 || dice < 1)
            throw new PlaytestException("--throws and --dice must be at least 1.");

        var trial = new ThrowTrial(run.NewGame().Start());
        for (var i = 0; i < throws; i++)
            trial.Throw(dice);

        run.Figure("throws", throws);
        run.Figure("dice", dice);
        run.Figure("stuck", trial.Stuck);
        run.Figure("flipped", trial.Flipped);
        run.Figure("escaped", trial.Escaped);
        run.Figure("stacked", trial.Stacked);
        run.Figure("hidden", trial.Hidden);
        run.Figure("close", trial.Close);
        run.Figure("touching", trial.Touching);
        run.Figure("covering", trial.Covering);
        run.Figure("crowded_hands", trial.CrowdedHands);
        run.Figure("shoved", trial.Shoved);
        run.Figure("faces", string.Join('/', trial.FaceCounts));
        run.Figure("chi2", Math.Round(trial.ChiSquared, 2));
        // The argument is the share of throws to cover: 0.5 is the median, 0.99 leaves out the
        // slowest hundredth, and 1 is the slowest.
        run.Figure("median_s", Math.Round(trial.SecondsAt(0.5), 2));
        run.Figure("p99_s", Math.Round(trial.SecondsAt(0.99), 2));
        run.Figure("max_s", Math.Round(trial.SecondsAt(1), 2));
        run.Figure("still_median_s", Math.Round(trial.StillSecondsAt(0.5), 2));
        run.Figure("still_p99_s", Math.Round(trial.StillSecondsAt(0.99), 2));
        run.Figure("leaning", trial.Leaning);
        // Judged on the unrounded value, so the printed chi2 can differ slightly from the one
        // compared. Reaching the limit exactly fails too.
        if (trial.ChiSquared >= ThrowTrial.UnfairChiSquared)
            run.Fail($"With seed {run.Seed}, the faces did not come up equally often.");
        if (trial.Leaning > 0)
            run.Fail($"With seed {run.Seed}, {trial.Leaning} settled dice leant on, lay on or hid another die.");
        if (trial.Shoved > 0)
            run.Fail($"With seed {run.Seed}, {trial.Shoved} kept dice were moved by the dice thrown after a discard.");
        // One of either kind is enough to fail. The checks are independent, so a run can fail for
        // several reasons.
        if (trial.Stuck + trial.Flipped > 0)
            run.Fail(
                $"With seed {run.Seed}, {trial.Stuck} throws never settled and {trial.Flipped} settled dice turned over."
            );
    }
}
