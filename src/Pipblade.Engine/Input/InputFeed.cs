namespace Pipblade.Engine.Input;

/// <summary>
/// Where a host or a test reports what the player does. Reports wait for the next frame's input phase, and are then
/// read through <see cref="Pointer"/> and <see cref="Keyboard"/>.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<(Vector2 Position, bool? IsDown)> _pointerReports = new();
    private List<KeyStroke> _nextStrokes = [];
    private float _nextWheel;

    public InputFeed() => Stage.Current.Every(FramePhase.Input, BeginFrame);

    public static InputFeed Current => Stage.Local<InputFeed>();

    /// <summary>Whether every pointer report has reached the game.</summary>
    public bool IsDrained => _pointerReports.Count == 0;

    internal Vector2 Position { get; private set; } = new(-1);
    internal Vector2 Delta { get; private set; }
    internal bool IsDown { get; private set; }
    internal bool WasDown { get; private set; }
    internal float Wheel { get; private set; }
    internal List<Key> Keys { get; } = [];
    internal string TypedText { get; private set; } = "";
    internal List<KeyStroke> Strokes { get; private set; } = [];

    public void Move(Vector2 position) => _pointerReports.Enqueue((position, null));

    public void Press(Vector2 position) => _pointerReports.Enqueue((position, true));

    public void Release(Vector2 position) => _pointerReports.Enqueue((position, false));

    /// <summary>A press in the next frame and a release in the one after.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches) => _nextWheel += notches;

    public void PressKey(Key key) => _nextStrokes.Add(new KeyStroke(key, ""));

    /// <summary>Types text after the keys and text reported before it in the same frame.</summary>
    public void Type(string text)
    {
        if (text.Length > 0)
            _nextStrokes.Add(new KeyStroke(null, text));
    }

    private void BeginFrame()
    {
        AdvancePointer();
        (Wheel, _nextWheel) = (_nextWheel, 0f);
        (Strokes, _nextStrokes) = (_nextStrokes, Strokes);
        _nextStrokes.Clear();
        Keys.Clear();
        TypedText = "";
        foreach (var stroke in Strokes)
        {
            if (stroke.Key is { } key)
                Keys.Add(key);
            else
                TypedText += stroke.Text;
        }
    }

    private void AdvancePointer()
    {
        var before = Position;
        WasDown = IsDown;
        // The button changes at most once a frame, so even the quickest click is seen as a press and then a release.
        while (IsDown == WasDown && _pointerReports.TryDequeue(out var report))
            (Position, IsDown) = (report.Position, report.IsDown ?? IsDown);

        Delta = IsDown && !WasDown ? Vector2.Zero : Position - before;
    }
}
