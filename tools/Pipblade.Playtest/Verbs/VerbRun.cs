using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pipblade.Playtest.Verbs;

/// <summary>One run of a verb: its arguments, its games, its failures and the figures that it ends with.</summary>
public sealed class VerbRun(ParseResult arguments)
{
    private static readonly Option<int> SeedOption = new("--seed")
    {
        Description = "Where all chance starts from.",
        DefaultValueFactory = _ => 1,
    };

    private static readonly Option<FileInfo> SettingsOption = new Option<FileInfo>("--settings")
    {
        Description = "A settings.json to play with.",
    }.AcceptExistingOnly();

    private readonly OrderedDictionary<string, object> _figures = [];
    private GameDriver? _game;
    private int _failures;
    private long _frames;

    public int Seed => arguments.GetValue(SeedOption);

    /// <summary>The report of the latest failure; empty while there has been none.</summary>
    public string LastFailure { get; private set; } = "";

    public static Command CommandFor(Verb verb)
    {
        var command = new Command(verb.Name, verb.Description) { SeedOption, SettingsOption };
        foreach (var option in verb.Options)
            command.Add(option);
        command.SetAction(arguments => new VerbRun(arguments).Execute(verb));
        return command;
    }

    public T? Get<T>(Option<T> option) => arguments.GetValue(option);

    /// <summary>A fresh game that is not started yet. The one before it is checked for errors and ended.</summary>
    public GameDriver NewGame(int? seed = null)
    {
        EndGame();
        return _game = new GameDriver(seed ?? Seed) { Settings = ReadSettings() };
    }

    /// <summary>Sets a figure of the closing line.</summary>
    public void Figure(string name, object value) => _figures[name] = value;

    /// <summary>Reports a failure and goes on.</summary>
    public void Fail(string report)
    {
        _failures++;
        LastFailure = report;
        Console.Error.WriteLine($"FAILED: {report}");
    }

    /// <summary>Runs one piece of the verb. If it fails, that is reported with the game's state and the verb goes on.</summary>
    public bool Attempt(string what, Action work)
    {
        try
        {
            work();
            _game?.ThrowIfErrors();
            return true;
        }
        catch (Exception error)
        {
            var report = error is PlaytestException ? error.Message : _game?.Failure($"{error}").Message ?? $"{error}";
            Fail($"{what}: {report}");
            return false;
        }
    }

    private JsonObject ReadSettings()
    {
        if (arguments.GetValue(SettingsOption) is not { } file)
            return [];

        var lenient = new JsonDocumentOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        };
        try
        {
            return JsonNode.Parse(File.ReadAllText(file.FullName), documentOptions: lenient) as JsonObject
                ?? throw new JsonException("It is not a JSON object.");
        }
        catch (JsonException error)
        {
            throw new PlaytestException($"{file} cannot be used: {error.Message}");
        }
    }

    private int Execute(Verb verb)
    {
        var started = Stopwatch.GetTimestamp();
        Figure("seed", Seed);
        Attempt(verb.Name, () => verb.Run(this));
        EndGame();

        Figure("frames", _frames);
        Figure("failures", _failures);
        Figure("seconds", Math.Round(Stopwatch.GetElapsedTime(started).TotalSeconds, 1));
        Console.WriteLine(
            string.Join(
                ' ',
                _figures.Select(figure => string.Create(CultureInfo.InvariantCulture, $"{figure.Key}={figure.Value}"))
            )
        );
        return _failures == 0 ? 0 : 1;
    }

    /// <summary>Checks the game under way, if any, for errors, and ends it.</summary>
    public void EndGame()
    {
        if (_game is not { } game)
            return;

        if (game.Errors.Count > 0)
            Fail(game.Failure("The game logged an error").Message);
        _frames += game.Frames;
        _game = null;
        game.Dispose();
    }
}
