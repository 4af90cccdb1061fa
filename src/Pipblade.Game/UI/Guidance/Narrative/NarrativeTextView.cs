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
        ScaleTo(Vector3.One, duration, Ease.OutBack);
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
        if (!IsPlaying)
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

    private void ScaleTo(Vector3 scale, float duration, Ease ease)
    {
        _currentTween?.Complete();
        if (Vector3.DistanceSquared(Node.LocalScale, scale) >= SameScale)
            _currentTween = Node.TweenScale(scale, duration).Eased(ease).Unscaled();
    }
}
