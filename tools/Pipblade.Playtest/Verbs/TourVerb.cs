/*
 * Visits the chosen stops one after another, saves pictures to a folder and turns what the visits
 * gathered into figures and failures. Run checks the language and the stop names before it opens
 * the photographer, then shares one Tour among all the visits, so that findings add up across
 * stops. Each visit can ask for a fresh game through the local NewGame. Only after the last visit
 * are the findings printed, and those that matter to a player make the run fail.
 */
using System.CommandLine;

namespace Pipblade.Playtest.Verbs;

/// <summary>Photographs every window through the real renderer, and names what it could not show or found unfinished.</summary>
public sealed class TourVerb()
    : Verb("tour", "Saves a picture of every window. Needs a display, if only a virtual one.")
{
    private readonly Option<string> _out = new("--out")
    {
        Description = "The folder for the pictures.",
        Required = true,
    };

    private readonly Option<string[]> _only = new("--only")
    {
        Description = "Visit only the stops whose names hold one of these texts.",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<int> _size = new("--size")
    {
        Description = "The pictures' width in pixels; they are 9:16.",
        DefaultValueFactory = _ => 540,
    };

    private readonly Option<string> _language = new("--language")
    {
        Description = "The language to show, by the name of its folder under content/Text.",
        DefaultValueFactory = _ => Texts.FallbackLanguage,
    };

    private readonly Option<bool> _press = new("--press")
    {
        Description = "Also press every control that looks pressable, and fail on those that change nothing.",
    };

    public override IEnumerable<Option> Options => [_out, _only, _size, _language, _press];

    public override void Run(VerbRun run)
    {
        // An empty list of texts stands for the whole tour, both when the stops are selected and
        // when the windows not shown are reported.
        var (folder, only) = (run.Get(_out) ?? "", run.Get(_only) ?? []);
        var language = run.Get(_language) ?? Texts.FallbackLanguage;
        if (!Directory.Exists(Path.Combine(ContentStore.Locate(), "Text", language)))
            throw new PlaytestException($"There are no texts in '{language}'.");
        var stops = SelectStops(only);
        using var photographer = OpenPhotographer(run.Get(_size));
        var tour = new Tour(name => photographer.Save(Path.Combine(folder, name + ".png")))
        {
            Presses = run.Get(_press) ? new ControlPresses() : null,
        };
        // Only one game is alive at a time: run.NewGame checks the one before for logged errors
        // and ends it, so a stop must not go on using an earlier game after asking for another.
        // The last one is ended by the VerbRun, after this method has returned and the
        // photographer is disposed.
        GameDriver NewGame()
        {
            var game = run.NewGame();
            game.Language = language;
            return game;
        }

        // A stop that throws is reported as one failure under its name, and the loop goes on to
        // the next.
        foreach (var stop in stops)
            run.Attempt(stop.Name, () => tour.Visit(stop, NewGame));

        run.Figure("stops", stops.Count);
        run.Figure("pictures", tour.Pictures);
        if (tour.Presses is { } presses)
        {
            foreach (var lost in presses.Lost)
                Console.WriteLine($"not pressed: {lost}");
            run.Figure("controls_pressed", presses.Pressed);
            run.Figure("controls_not_found_again", presses.Lost.Count);
        }
        // Read after the loop, so that the visits' searches are in the figures.
        var searches = NarrativeView.Searches;
        run.Figure("cast_search_frames", searches.Count);
        run.Figure("cast_stances_weighed_in_a_frame_mean", Math.Round(searches.MeanWeighed, 1));
        run.Figure("cast_stances_weighed_in_a_frame_most", searches.MostWeighed);
        run.Figure("cast_search_frame_ms_p90", Math.Round(searches.Milliseconds(0.9), 2));
        run.Figure("cast_search_frame_ms_max", Math.Round(searches.Milliseconds(1), 2));
        // Each of these is something that a player would trip over, and fails the run.
        Report(run, "raw_texts", "raw text", tour.RawTexts, fails: true);
        Report(run, "overflows", "overflow", tour.Overflows, fails: true);
        Report(run, "small_texts", "small text", tour.Snags.SmallTexts, fails: true);
        Report(run, "clipped", "clipped", tour.Snags.Clipped, fails: true);
        Report(run, "covered", "covered", tour.Snags.Covered, fails: true);
        Report(run, "dead_controls", "dead control", tour.Snags.DeadControls, fails: true);
        Report(run, "covered_nearby", "covered nearby", tour.Snags.CoveredNearby, fails: true);
        // Without the fails argument, these are printed and counted but leave the exit code alone.
        Report(run, "covered_controls", "covered control", tour.Snags.CoveredControls);
        Report(run, "covered_figures", "covered figure", tour.Snags.CoveredFigures);
        // A tour narrowed by --only skips stops, so its list of windows not shown would say
        // nothing about the full tour.
        if (only.Length == 0)
            Report(run, "not_shown", "not shown", [.. tour.WindowsNotShown]);
    }

    /// <summary>
    /// One matching text is enough, and case is ignored: "ma" and "SHOP" together would take a stop
    /// named "Map". If nothing is left, the exception lists all the names to choose from.
    /// </summary>
    private static List<TourStop> SelectStops(string[] only)
    {
        var all = Subclasses.Of<TourStop>().ToList();
        var stops = all.FindAll(stop =>
            only.Length == 0 || only.Any(text => stop.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
        );
        return stops.Count > 0
            ? stops
            : throw new PlaytestException(
                $"No such stop. There are: {string.Join(", ", all.Select(stop => stop.Name))}"
            );
    }

    /// <summary>
    /// A LaunchException becomes a PlaytestException because VerbRun.Attempt reports the latter by
    /// its message alone, without a stack trace. The caller must dispose the result.
    /// </summary>
    private static Photographer OpenPhotographer(int width)
    {
        try
        {
            return width > 0 ? new Photographer(width) : throw new PlaytestException("--size must be positive.");
        }
        catch (LaunchException error)
        {
            throw new PlaytestException(error.Message);
        }
    }

    /// <summary>
    /// Sets the figure even when it is 0, so that the closing line has it either way. However many
    /// findings there are, they add one failure: three overflows print three lines, set overflows=3
    /// and raise the failure count by 1.
    /// </summary>
    private static void Report(
        VerbRun run,
        string figure,
        string heading,
        IReadOnlyCollection<string> findings,
        bool fails = false
    )
    {
        foreach (var finding in findings)
            Console.WriteLine($"{heading}: {finding}");
        run.Figure(figure, findings.Count);
        if (fails && findings.Count > 0)
            run.Fail($"The tour found {findings.Count} of {figure}.");
    }
}
