using System.Text;

namespace Pipblade.Engine.Text;

/// <summary>A line that the player can type in. What is typed is always drawn literally.</summary>
public sealed class TextField : Control, IClickHandler
{
    /// <summary>A text that ends in this shows a pencil after it, which the player cannot edit away.</summary>
    public const string EditMark = " <sprite index=\"0\">";

    private const float BlinkPeriod = 1f;

    private readonly List<Rune> _typed = [];
    private bool _hasEditMark;
    private int _caret;
    private float _lastEditTime;
    private string? _shownBeforeFocus;

    /// <summary>Raised with the whole <see cref="Text"/> at every change.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the keyboard, by Enter, Escape or a press elsewhere.</summary>
    public event Action<string>? EditEnded;

    public required Label Label { get; init; }

    /// <summary>A thin bar under the label's node, moved and blinked by the field.</summary>
    public RectNode? Caret { get; init; }

    /// <summary>Shown while the field is empty and not in use.</summary>
    public Node? Placeholder { get; init; }

    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Which characters can be typed; all that print, unless set.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>
    /// Whether taking the keyboard empties the field, so that what is typed stands in place of what it showed; left
    /// without a change, the field shows that again.
    /// </summary>
    public bool ClearsOnFocus { get; set; }

    /// <summary>The text without its <see cref="EditMark"/>.</summary>
    public string TypedText => string.Concat(_typed);

    public string Text
    {
        get => _hasEditMark ? TypedText + EditMark : TypedText;
        set
        {
            if (value == Text)
                return;

            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets the text without raising <see cref="Changed"/>.</summary>
    public void SetSilently(string text)
    {
        _hasEditMark = text.EndsWith(EditMark, StringComparison.Ordinal);
        _typed.Clear();
        _typed.AddRange((_hasEditMark ? text[..^EditMark.Length] : text).EnumerateRunes());
        _caret = _typed.Count;
        Show();
    }

    public void Focus()
    {
        if (ClearsOnFocus && !IsFocused)
        {
            _shownBeforeFocus = Text;
            SetSilently("");
        }

        (IsFocused, _caret) = (true, _typed.Count);
        Show();
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;

        IsFocused = false;
        if (_shownBeforeFocus is { } shown && _typed.Count == 0)
            SetSilently(shown);
        _shownBeforeFocus = null;
        Show();
        EditEnded?.Invoke(Text);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Focus();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsFocused = false;
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;

        if (!IsUsable || (Pointer.WasPressed && !IsPressed))
            Unfocus();
        else if (Keyboard.TypedText.Length > 0 || Keyboard.PressedKeys.Count > 0)
            Edit();
        ShowCaret();
    }

    private void Edit()
    {
        var before = Text;
        // In order: "ab", Backspace, "c" struck within one frame make "ac".
        foreach (var stroke in Keyboard.Strokes)
        {
            if (stroke.Key is { } key)
                Press(key);
            foreach (var character in stroke.Text.EnumerateRunes())
                Insert(character);
        }

        Show();
        if (Text != before)
        {
            _shownBeforeFocus = null;
            Changed?.Invoke(Text);
        }
        if (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Escape))
            Unfocus();
    }

    private void Insert(Rune character)
    {
        if (_typed.Count < MaxLength && !Rune.IsControl(character) && Accepts?.Invoke(character) != false)
            _typed.Insert(_caret++, character);
    }

    private void Press(Key key)
    {
        if (key == Key.Backspace && _caret > 0)
            _typed.RemoveAt(--_caret);
        else if (key == Key.Delete && _caret < _typed.Count)
            _typed.RemoveAt(_caret);

        _caret = key switch
        {
            Key.Left => Math.Max(0, _caret - 1),
            Key.Right => Math.Min(_typed.Count, _caret + 1),
            Key.Home => 0,
            Key.End => _typed.Count,
            _ => _caret,
        };
    }

    private void Show()
    {
        Label.Text = RichText.Escape(TypedText) + (_hasEditMark && !IsFocused ? EditMark : "");
        Placeholder?.SetActive(_typed.Count == 0 && !IsFocused);
        _lastEditTime = Time.UnscaledElapsed;
        ShowCaret();
    }

    private void ShowCaret()
    {
        Caret?.SetActive(IsFocused && (Time.UnscaledElapsed - _lastEditTime) % BlinkPeriod < BlinkPeriod / 2);
        if (Caret is not { IsActive: true })
            return;

        var (line, index) = (Label.RectNode.Rect, Math.Min(_caret, Label.CharacterCount));
        var x =
            index > 0 ? Label.CharacterRect(index - 1).Max.X
            : Label.CharacterCount > 0 ? Label.CharacterRect(0).Min.X
            : line.Min.X + line.Width * Label.Alignment.Fraction.X;
        Caret.LocalPosition = new Vector3(x, line.Center.Y, 0f);
    }
}
