namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>The speech bubble, which types its line letter by letter.</summary>
public sealed class NarrativeTextView : Component
{
    private const float SameScale = 1e-10f;

    private float _timeSinceLastLetter;
    private Tween? _currentTween;

    public required Label Text { get; init; }

    /// <summary>The bubble's tail towards the left speaker.</summary>
    public required Node LeftArrow { get; init; }
    public required Node RightArrow { get; init; }

    /// <summary>Shown once the line is complete, to ask for a tap.</summary>
    public required Node ContinueMark { get; init; }

    public float DelayBetweenLetters { get; set; } = 0.1f;
    public bool IsPlaying { get; private set; }

    /// <summary>Holds the typing back, as while the bubble is not yet seen: a line starts where the player can read it.</summary>
    public bool IsHeld { get; set; }

    /// <summary>
    /// How tall the bubble must be, at <paramref name="width"/>, for the tallest of <paramref name="texts"/> to fit at its
    /// full size, and no less than <paramref name="least"/>; and whether it keeps its text above the continue mark, as
    /// it does only where the end of a text would run under the mark.
    /// </summary>
    public (float Height, bool IsAboveMark) ShapeToFit(float width, IReadOnlyList<string> texts, float least)
    {
        var (shown, size) = (Text.Text, RectNode.Size);
        var fit = (Height: Fitting(isAboveMark: false), IsAboveMark: false);
        Resize(new Vector2(width, fit.Height), isAboveMark: false);
        if (texts.Any(RunsUnderMark))
            fit = (Fitting(isAboveMark: true), true);

        Text.Text = shown;
        Resize(size, isAboveMark: false);
        return fit;

        float Fitting(bool isAboveMark)
        {
            Resize(new Vector2(width, size.Y), isAboveMark);
            var margins = RectNode.Size.Y - Text.RectNode.Size.Y;
            var height = least;
            foreach (var text in texts)
            {
                Text.Text = text;
                height = MathF.Max(height, MathF.Ceiling(Text.PreferredHeight + margins));
            }

            return height;
        }
    }

    /// <summary>Whether a letter of <paramref name="text"/>, laid out in the bubble as it stands, lies where the mark bobs.</summary>
    private bool RunsUnderMark(string text)
    {
        Text.Text = text;
        // The bubble's own space starts at the middle of its foot, and the text's at its pivot.
        var (label, width) = (Text.RectNode, RectNode.Size.X);
        var corner = new Vector2(-width / 2f + label.OffsetMin.X, label.OffsetMin.Y);
        var mark = ((RectNode)ContinueMark).AnchoredPosition + new Vector2(width / 2f, 0f);
        var icon = ContinueMark.GetAllInChildren<Image>().First().RectNode.Size;
        var reach = Rect.Around(mark - corner + label.Rect.Min, icon + new Vector2(2f * MarkBob));
        for (var i = 0; i < Text.CharacterCount; i++)
        {
            if (Text.CharacterRect(i).Intersect(reach) is { Width: > 0f, Height: > 0f })
                return true;
        }

        return false;
    }

    /// <summary>How far the continue mark bobs, and a little more.</summary>
    private const float MarkBob = 16f;

    /// <summary>
    /// Sizes the bubble. One grown to fit its text keeps the text above the continue mark, where the usual one lets a
    /// short last line run beside it.
    /// </summary>
    public void Resize(Vector2 size, bool isAboveMark)
    {
        var text = Text.RectNode;
        _bottomMargin ??= text.OffsetMin.Y;
        RectNode.Size = size;
        text.OffsetMin = text.OffsetMin with { Y = _bottomMargin.Value + (isAboveMark ? MarkRoom : 0f) };
    }

    /// <summary>The room that a bubble grown to fit its text keeps below it for the continue mark.</summary>
    private const float MarkRoom = 60f;

    private float? _bottomMargin;

    public void Init()
    {
        _currentTween?.Kill();
        IsPlaying = false;
        Node.LocalScale = Vector3.Zero;
    }

    public void Show(float duration, bool rightIsTalking)
    {
        RightArrow.SetActive(rightIsTalking);
        LeftArrow.SetActive(!rightIsTalking);
        ScaleTo(Vector3.One, duration, Ease.OutBack, PopOvershoot);
        Text.Text = "";
        ContinueMark.SetActive(false);
    }

    public void Hide(float duration) => ScaleTo(Vector3.Zero, duration, Ease.InBack);

    public void PlayText(string text)
    {
        (Text.Text, Text.VisibleCharacters) = (text, 0);
        (IsPlaying, _timeSinceLastLetter) = (true, 0f);
        ContinueMark.SetActive(false);
    }

    public void FinishText()
    {
        (IsPlaying, Text.VisibleCharacters) = (false, int.MaxValue);
        ContinueMark.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || IsHeld)
            return;

        _timeSinceLastLetter += Time.UnscaledDelta;
        while (_timeSinceLastLetter >= DelayBetweenLetters && Text.VisibleCharacters < Text.CharacterCount)
        {
            _timeSinceLastLetter -= DelayBetweenLetters;
            Text.VisibleCharacters++;
        }

        if (Text.VisibleCharacters >= Text.CharacterCount)
            FinishText();
    }

    /// <summary>
    /// How far the bubble pops past its size as it opens: some 3 %, so that a bubble as wide as the screen allows stays
    /// inside its margins, where the usual spring of a tenth would reach both edges.
    /// </summary>
    private const float PopOvershoot = 0.9f;

    private void ScaleTo(Vector3 scale, float duration, Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        _currentTween?.Complete();
        if (Vector3.DistanceSquared(Node.LocalScale, scale) >= SameScale)
            _currentTween = Node.TweenScale(scale, duration).Eased(ease, overshoot).Unscaled();
    }
}
