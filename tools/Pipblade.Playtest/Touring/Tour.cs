using System.Text.RegularExpressions;

namespace Pipblade.Playtest.Touring;

/// <summary>Takes the tour's pictures, and notes which windows they show and which of their labels are faulty.</summary>
/// <param name="save">Draws the current stage under a picture's name.</param>
public sealed partial class Tour(Action<string> save)
{
    /// <summary>Long enough for a window to pop in.</summary>
    private const float SettlingTime = 0.6f;

    private readonly HashSet<Type> _shownWindows = [];
    private readonly HashSet<string> _pictures = [];
    private (TourStop Stop, GameDriver Game)? _visit;

    /// <summary>The pictures of the stop being visited, with the controls on each that are still to be pressed.</summary>
    private readonly List<(string Picture, Queue<string> Pending)> _toPress = [];

    /// <summary>On a second visit of a stop, the picture whose controls are pressed; the others are only waited for.</summary>
    private (string Picture, Queue<string> Pending)? _replay;

    /// <summary>Set to press every control that looks pressable, and name those that change nothing.</summary>
    public ControlPresses? Presses { get; init; }

    public int Pictures => _pictures.Count;

    /// <summary>Labels that show a key, a tag or a placeholder.</summary>
    public SortedSet<string> RawTexts { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Overflows { get; } = new(StringComparer.Ordinal);

    public Snags Snags { get; } = new();

    public IEnumerable<string> WindowsNotShown =>
        typeof(Window)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Window)))
            .Where(type => !_shownWindows.Any(type.IsAssignableFrom))
            .Select(type => type.Name)
            .Order(StringComparer.Ordinal);

    private (TourStop Stop, GameDriver Game) Current =>
        _visit ?? throw new InvalidOperationException("No stop is being visited.");

    public void Visit(TourStop stop, GameDriver game)
    {
        _visit = (stop, game);
        stop.Visit(game, this);
    }

    /// <summary>Visits the stop, then visits it again in fresh games for as long as controls are left to press.</summary>
    public void Visit(TourStop stop, Func<GameDriver> newGame)
    {
        _toPress.Clear();
        Presses?.BeginStop();
        Visit(stop, newGame());
        foreach (var (picture, pending) in _toPress)
        {
            while (pending.Count > 0)
            {
                _replay = (picture, pending);
                var left = pending.Count;
                try
                {
                    // A stop of its own too, as some count their pictures.
                    Visit((TourStop)Activator.CreateInstance(stop.GetType())!, newGame());
                }
                catch (PicturePressed) { }
                finally
                {
                    _replay = null;
                }

                if (pending.Count == left)
                    throw Current.Game.Failure($"A second visit did not bring back the picture '{picture}'");
            }
        }
    }

    /// <summary>Plays on for <paramref name="after"/> seconds and saves the screen as "Stop-name.png".</summary>
    /// <param name="isPressable">
    /// False for a passing moment that does not stand still long enough to press its controls, such as a window that a
    /// lesson opens over a moment later; they must then be pressed on a later picture.
    /// </param>
    public void Shoot(string name = "", float after = SettlingTime, bool isPressable = true)
    {
        var (stop, game) = Current;
        var picture = name.Length == 0 ? stop.Name : $"{stop.Name}-{name}";
        if (_replay is var (replayed, pending))
        {
            game.Run(after);
            if (picture == replayed)
                PressAll(game, picture, pending);
            return;
        }

        if (!_pictures.Add(picture))
            throw game.Failure($"Two pictures are named '{picture}'");

        game.Run(after);
        save(picture);
        _shownWindows.UnionWith(game.FindAll<Window>().Select(window => window.GetType()));
        foreach (var label in game.FindAll<Label>().Where(label => label.IsRunning))
            Inspect(label, picture);
        Snags.Inspect(game, picture);
        if (isPressable && Presses?.Pressable() is { Count: > 0 } pressable)
            _toPress.Add((picture, new Queue<string>(pressable)));
    }

    /// <summary>Presses the picture's controls until one answers, which ends this visit of the stop.</summary>
    private void PressAll(GameDriver game, string picture, Queue<string> pending)
    {
        var presses = Presses ?? throw new InvalidOperationException("Controls are not being pressed.");
        presses.PressUntilAnswer(
            game,
            picture,
            pending,
            key => Snags.DeadControls.Add($"{picture}: {key} looks pressable and changes nothing when pressed")
        );
        throw new PicturePressed();
    }

    /// <summary>Ends a second visit of a stop once its picture's controls have been pressed.</summary>
    private sealed class PicturePressed : Exception;

    /// <summary>Opens a window, lets <paramref name="setUp"/> fill it, photographs it and closes it again.</summary>
    public void ShootWindow<T>(Action<T>? setUp = null, WindowGroup group = WindowGroup.Popup, string? name = null)
        where T : Window
    {
        var window = Service.UI.CreateWindow<T>(group);
        setUp?.Invoke(window);
        Shoot(name ?? typeof(T).Name);
        window.Close();
        Current.Game.Await(window.CloseTask);
    }

    /// <summary>A whole text like "Shop.Title", or a leftover "{0}" or tag within one.</summary>
    [GeneratedRegex(@"^[A-Z]\w+(\.\w+)*\.[A-Za-z]\w+$|\{\d+[^}]*\}|</?(color|size|sprite|link|b)\b[^>]*>")]
    private static partial Regex Unfinished { get; }

    private void Inspect(Label label, string picture)
    {
        var text = label.PlainText;
        var place = $"{picture}: {label.Node} shows \"{text.ReplaceLineEndings(" ")}\"";
        var isTyped = label.IsLiteral || label.Node.GetInParents<TextField>() is not null;
        if (!isTyped && (Texts.MissingKeys.Contains(text) || Unfinished.IsMatch(text)))
            RawTexts.Add(place);
        if (label.Overflows)
            Overflows.Add(place);
    }
}
