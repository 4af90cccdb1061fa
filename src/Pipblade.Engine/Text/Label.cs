namespace Pipblade.Engine.Text;

/// <summary>
/// Outlined text in a rectangle, on a canvas or, scaled down, in the world. Nothing is parsed or laid out until someone
/// needs the result, so a text that changes costs next to nothing while nobody looks.
/// </summary>
public sealed partial class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private string _text = "";
    private bool _isParsed;
    private string? _plainText;
    private bool _fits;
    private Rect? _placedIn;
    private float? _preferredWidth;
    private (float Width, float Height)? _preferredHeight;

    /// <summary>What is shown, with its tags. Setting it drops the <see cref="Key"/>.</summary>
    public string Text
    {
        get => Key is null ? _text : Texts.Get(Key);
        set
        {
            if (Key is null && _text == value)
                return;

            _text = value;
            Key = null;
        }
    }

    /// <summary>The key of a fixed text, which then follows the language.</summary>
    public string? Key
    {
        get;
        set
        {
            field = value;
            Reparse();
        }
    }

    /// <summary>Whether tags are shown instead of obeyed, as they must be in whatever the player typed.</summary>
    public bool IsLiteral
    {
        get;
        set
        {
            field = value;
            Reparse();
        }
    }

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 40f;

    /// <summary>How small the text may get to fit its rectangle; at 0 it never shrinks.</summary>
    public float MinFontSize
    {
        get;
        set => Change(ref field, value);
    }

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    }

    public Anchor Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>Only so many characters are drawn, each where it stands in the whole text.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The characters and icons, without the tags.</summary>
    public int CharacterCount => Letters.Count;

    /// <summary>The text as the player reads it: without tags and icons.</summary>
    public string PlainText =>
        _plainText ??= string.Concat(
            Letters.Where(letter => letter.Icon is null).Select(letter => char.ConvertFromUtf32(letter.CodePoint))
        );

    /// <summary>The names of the inline icons, in order.</summary>
    public IEnumerable<string> Icons => Letters.Select(letter => letter.Icon).OfType<string>();

    public int LineCount => Placed.LineCount;

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedFontSize => Placed.FittedFontSize;

    /// <summary>Whether the text runs out of its rectangle, or had to break a word, even at its smallest.</summary>
    public bool Overflows => Placed.LineCount > 0 && !_fits;

    public override float PreferredWidth => _preferredWidth ??= Measure(float.PositiveInfinity).X;

    public override float PreferredHeight
    {
        get
        {
            var width = Wraps && RectNode.Size.X > 0f ? RectNode.Size.X : float.PositiveInfinity;
            if (_preferredHeight?.Width != width)
                _preferredHeight = (width, Measure(width).Y);
            return _preferredHeight.Value.Height;
        }
    }

    private List<Letter> Letters
    {
        get
        {
            if (!_isParsed)
                RichText.Parse(Text, IsLiteral, _layout.Letters);
            _isParsed = true;
            return _layout.Letters;
        }
    }

    private TextLayout Placed
    {
        get
        {
            var rect = RectNode.Rect;
            if (_placedIn == rect)
                return _layout;

            // An axis without a size sets no bound: the text simply stands on the node.
            _ = Letters;
            var room = new Vector2(Bound(rect.Width), Bound(rect.Height));
            _fits = _layout.Fit(room, FontSize, MinFontSize, Wraps);
            _layout.Place(rect, Alignment);
            _placedIn = rect;
            return _layout;

            static float Bound(float size) => size > 0f ? size : float.PositiveInfinity;
        }
    }

    /// <summary>The target of the link under a point of the node's own space, if there is one.</summary>
    public string? LinkAt(Vector2 localPoint)
    {
        var index = Placed.Places.FindIndex(place => place.Cell.Contains(localPoint));
        return index < 0 ? null : Letters[index].Style.Link;
    }

    /// <summary>The room that a character takes, in the node's own space.</summary>
    public Rect CharacterRect(int index) => Placed.Places[index].Cell;

    /// <summary>The size that a character is drawn at, after its own size tag and the shrinking to fit.</summary>
    public float CharacterFontSize(int index) => Placed.Places[index].FontSize;

    protected override void OnEnable()
    {
        base.OnEnable();
        Texts.LanguageChanged += FollowLanguage;
        FollowLanguage();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Texts.LanguageChanged -= FollowLanguage;
    }

    private void FollowLanguage()
    {
        // Looking the key up now reports a missing one even where nothing is ever drawn.
        if (Key is not null && Text.Length > 0)
            Reparse();
    }

    private Vector2 Measure(float width)
    {
        _ = Letters;
        _placedIn = null;
        return _layout.Break(FontSize, width);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        ForgetLayout();
    }

    private void Reparse()
    {
        (_isParsed, _plainText) = (false, null);
        ForgetLayout();
    }

    private void ForgetLayout()
    {
        (_placedIn, _preferredWidth, _preferredHeight) = (null, null, null);
        InvalidateLayout();
    }
}
