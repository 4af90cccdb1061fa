using System.Globalization;
using System.Text;

namespace Pipblade.Playtest.Touring;

/// <summary>
/// Presses each control that looks pressable as a player would, and names those whose press changes nothing: no
/// window opens or closes, no text, picture or state on the stage changes, nothing is saved and no scene loads.
/// </summary>
/// <remarks>
/// A press that changes nothing leaves the stage as it was, so the next control is pressed on the same stage; after
/// a press that answers, the tour brings the picture back by visiting its stop again.
/// </remarks>
public sealed class ControlPresses
{
    /// <summary>Long enough for a window to open, a screen to start moving or a save to be written.</summary>
    private const float AnswerTime = 0.4f;

    private const float MidwayTime = 0.13f;

    /// <summary>Screen units that a node must move or grow by for a press to count as moving it.</summary>
    private const float Moved = 24f;

    /// <summary>Screen units under which a node counts as standing still before the press.</summary>
    private const float Still = 1f;

    private const string PlaceKey = "@ ";

    /// <summary>Controls of the stop being visited that have answered a press, so they need not be pressed again.</summary>
    private readonly HashSet<string> _answered = new(StringComparer.Ordinal);

    public int Pressed { get; private set; }

    /// <summary>Controls that a second visit of their stop did not show again, so were never pressed.</summary>
    public SortedSet<string> Lost { get; } = new(StringComparer.Ordinal);

    /// <summary>Starts a stop afresh: what answered in the one before may be dead in this one's state.</summary>
    public void BeginStop() => _answered.Clear();

    /// <summary>The keys by which <see cref="Find"/> finds each control on the screen that a player would take for pressable.</summary>
    public List<string> Pressable() => [.. Keyed().Select(pair => pair.Key).Where(key => !_answered.Contains(key))];

    /// <summary>
    /// Presses the controls in turn, taking each from <paramref name="pending"/>, until one answers; names each that
    /// changes nothing to <paramref name="dead"/>. Returns whether one answered, leaving the stage changed.
    /// </summary>
    public bool PressUntilAnswer(GameDriver game, string picture, Queue<string> pending, Action<string> dead)
    {
        while (pending.TryDequeue(out var key))
        {
            if (_answered.Contains(key))
                continue;

            // What changes by itself in the meantime, such as a clock, is no answer to the press.
            // Looked at twice on the way, at an odd time, so that what bobs to and fro is caught moving.
            var before = Fingerprint(game);
            game.Run(MidwayTime);
            var midway = Fingerprint(game);
            game.Run(AnswerTime - MidwayTime);
            var unpressed = Fingerprint(game);
            if (Find(key) is not { } control)
            {
                Lost.Add($"{picture}: {key}");
                continue;
            }

            game.Press(control);
            game.Run(AnswerTime);
            Pressed++;
            if (
                Answers([before, midway], unpressed, Fingerprint(game))
                || AnswersHold(game, key, [before, midway], unpressed)
            )
            {
                _answered.Add(key);
                return true;
            }

            dead(key);
        }

        return false;
    }

    /// <summary>
    /// Whether a control that answers a long press, as a card that explains itself while held does, shows something
    /// while it is held. What it shows goes when it is let go, so it is looked at before that.
    /// </summary>
    private static bool AnswersHold(
        GameDriver game,
        string key,
        IReadOnlyList<IReadOnlyDictionary<string, string>> earlier,
        IReadOnlyDictionary<string, string> unpressed
    )
    {
        if (Find(key) is not { } control || control.Node.Get<TooltipOnHoldShower>() is null)
            return false;

        var held = unpressed;
        game.Hold(control, ConfigsData.TooltipConfig.HoldToShowDuration + AnswerTime, () => held = Fingerprint(game));
        game.Run(AnswerTime);
        return Answers(earlier, unpressed, held);
    }

    /// <summary>Whether anything that stood still while unpressed, as seen <paramref name="earlier"/>, has changed since the press.</summary>
    public static bool Answers(
        IReadOnlyList<IReadOnlyDictionary<string, string>> earlier,
        IReadOnlyDictionary<string, string> unpressed,
        IReadOnlyDictionary<string, string> pressed
    ) =>
        unpressed
            .Keys.Union(pressed.Keys)
            .Any(key =>
                key.StartsWith(PlaceKey, StringComparison.Ordinal)
                    ? Distance(unpressed, pressed, key) > Moved
                        && earlier.All(print => Distance(print, unpressed, key) <= Still)
                    : Value(unpressed, key) != Value(pressed, key)
                        && earlier.All(print => Value(print, key) == Value(unpressed, key))
            );

    /// <summary>How far a node's rectangle has moved or grown between two looks; none if it is missing from either.</summary>
    private static float Distance(
        IReadOnlyDictionary<string, string> from,
        IReadOnlyDictionary<string, string> to,
        string key
    )
    {
        if (Value(from, key) is not { } a || Value(to, key) is not { } b)
            return 0f;

        var (first, second) = (a.Split(',').Select(Parse).ToArray(), b.Split(',').Select(Parse).ToArray());
        return first.Zip(second, (x, y) => MathF.Abs(x - y)).Max();
    }

    private static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);

    /// <summary>Each active node by its path, with its parts that show or hold state; and the saved files.</summary>
    public static Dictionary<string, string> Fingerprint(GameDriver game)
    {
        var prints = new Dictionary<string, string>(StringComparer.Ordinal);
        Walk(game.StageRoot, "", prints);
        var saves = new StringBuilder();
        foreach (var file in Directory.EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories).Order())
            saves
                .Append(file)
                .Append(':')
                .Append(new FileInfo(file).Length)
                .Append(File.GetLastWriteTimeUtc(file).Ticks);
        prints["(saves)"] = saves.ToString();
        // What a press changes in the game's own state counts as well, shown or not, saved yet or not.
        foreach (var saveable in Service.Save.Saveables)
        {
            var record = SavePayload.Serialize(new() { [saveable.SaveableName] = saveable.GetSaveData() });
            prints[$"(state) {saveable.SaveableName}"] = Convert.ToBase64String(record.Span);
        }

        return prints;
    }

    private static string? Value(IReadOnlyDictionary<string, string> prints, string key) =>
        prints.TryGetValue(key, out var value) ? value : null;

    private static void Walk(Node node, string path, Dictionary<string, string> prints)
    {
        if (!node.IsActiveInHierarchy)
            return;

        var own = Unique(prints, path.Length == 0 ? node.Name : $"{path}/{node.Name}");
        var print = new StringBuilder();
        // Where it stands: a drawer that slides out answers, while a squash that settles or a bob does not.
        var (at, size) = node is RectNode rect
            ? (rect.ScreenRect.Min, rect.ScreenRect.Size)
            : (node.ScreenPosition, Vector2.Zero);
        prints[PlaceKey + own] = string.Create(CultureInfo.InvariantCulture, $"{at.X},{at.Y},{size.X},{size.Y}");
        foreach (var component in node.Components.Where(component => component.IsRunning))
        {
            print.Append(component.GetType().Name);
            _ = component switch
            {
                Label label => print.Append('"').Append(label.PlainText).Append('"'),
                Image image => print.Append('[').Append(image.Picture?.Name).Append(image.Grey > 0f ? " grey" : ""),
                Toggle toggle => print.Append(toggle.IsOn ? " on" : " off"),
                _ => print,
            };
            if (component is Control control)
                print.Append(control.IsUsable ? " usable" : " unusable");
            print.Append(';');
        }

        prints[own] = print.ToString();
        foreach (var child in node.Children)
            Walk(child, own, prints);
    }

    private static string Unique(Dictionary<string, string> taken, string path)
    {
        if (!taken.ContainsKey(path))
            return path;

        var n = 2;
        while (taken.ContainsKey($"{path}#{n}"))
            n++;
        return $"{path}#{n}";
    }

    private static ReachableControl? Find(string key) =>
        Keyed().Where(pair => pair.Key == key).Select(pair => (ReachableControl?)pair.Control).FirstOrDefault();

    /// <summary>A selected tab or an outlined choice says by its look that it is already chosen: a player expects its press to do no more.</summary>
    private static bool IsCurrentChoice(Node node) =>
        node.Get<HomeScreenButtonBase>() is { IsSelected: true }
        || node.GetInParents<TabButton>() is { IsSelected: true }
        || node.GetInParents<LanguageButton>() is { IsChosen: true }
        || node.Get<FlagElement>() is { IsChosen: true }
        || node.Get<FigurineElement>() is { IsChosen: true }
        || node.GetInParents<DDMCheckbox>() is { IsChosen: true };

    /// <summary>The controls in reach that look pressable, each by its path and, among namesakes, its place.</summary>
    private static IEnumerable<(string Key, ReachableControl Control)> Keyed()
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var control in ReachableControl.FindAll())
        {
            if (control.Control is null or Slider || !Snags.IsSeen(control.Node) || IsCurrentChoice(control.Node))
                continue;

            var path = control.Node.ToString();
            var count = seen[path] = seen.GetValueOrDefault(path) + 1;
            yield return (count == 1 ? path : $"{path}#{count}", control);
        }
    }
}
