namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>The stage of the dialogs: two portraits and a speech bubble over a darkened screen.</summary>
public sealed partial class NarrativeView : Component
{
    private const float BubbleHideTime = 0.3f;

    private Node _darken = null!;
    private RectNode _cast = null!;
    private FrameTaskSource? _wait;
    private IReadOnlyList<string>? _speech;
    private int _textIndex;
    private bool _canClick;
    private Stance _stance;
    private float _nextLook;

    /// <summary>The last look at the screen that a search for a better stance came back from empty-handed.</summary>
    private int? _fruitlessLook;

    /// <summary>
    /// What the stance the cast last stepped away from stood over, such as an unlocked name: once one of them is gone,
    /// the cast weighs its stances afresh at the next look, and may go back.
    /// </summary>
    private Node[]? _steppedAsideFrom;

    public NarrativeCharacterView CharacterLeft { get; private set; } = null!;
    public NarrativeCharacterView CharacterRight { get; private set; } = null!;
    public NarrativeTextView TextView { get; private set; } = null!;
    public Node FlashObject { get; private set; } = null!;

    /// <summary>The key of the line being spoken, if one is.</summary>
    public string? SpokenLine =>
        _speech is { } speech && _textIndex is > 0 and var at && at <= speech.Count ? speech[at - 1] : null;

    /// <summary>Pairs each side with what a step has for it.</summary>
    public List<(NarrativeCharacterView Side, ITemplate<Node>? Portrait)> Sides(
        ITemplate<Node>? left,
        ITemplate<Node>? right
    ) => [(CharacterLeft, left), (CharacterRight, right)];

    /// <summary>Waits in scaled time. If the dialog ends or is replaced meanwhile, the step that waits is cancelled.</summary>
    public FrameTask Wait(float seconds)
    {
        var wait = _wait = new FrameTaskSource();
        Tween.After(seconds, () => wait.Complete());
        return wait.Task;
    }

    public void PlayStep(INarrativeStep step)
    {
        CancelStep();
        Run(step).Forget();
    }

    /// <summary>Types the next of the lines, or moves on when all have been shown.</summary>
    public void PlayText(IReadOnlyList<string> speech)
    {
        _speech = speech;
        _canClick = _textIndex < speech.Count;
        if (_canClick)
            TextView.PlayText(Texts.Get(speech[_textIndex++]));
        else if (speech.Count > 0)
            NextStep();
    }

    public void OnClick()
    {
        if (!_canClick || _speech is null)
            return;

        if (TextView.IsPlaying)
            TextView.FinishText();
        else
            PlayText(_speech);
    }

    public void NextStep()
    {
        Service.Narrative.PlayNextStep();
        RefreshDarken();
    }

    public void SetDarken(bool isDark) => _darken.SetActive(isDark);

    /// <summary>
    /// Leaves this text lit whenever it shows, however dark the dialog makes the screen: news that the battle announces
    /// while Sir Pip speaks, such as a combination just unlocked, reads as brightly as it does without him.
    /// </summary>
    public void LightWhileShown(RectNode text) => _news.LightWhileShown(text);

    private LitNews _news = null!;

    protected override void OnLateUpdate() => _news.Follow();

    protected override void OnCreate()
    {
        NarrativeEvents.Current.OnNarrativeView += OnNarrativeView;
        NarrativeEvents.Current.OnStep += PlayStep;
        SetActive(false);
    }

    protected override void OnDestroy()
    {
        NarrativeEvents.Current.OnNarrativeView -= OnNarrativeView;
        NarrativeEvents.Current.OnStep -= PlayStep;
    }

    /// <summary>While a target is pointed out, the tutorial's own cover dims the screen.</summary>
    private void RefreshDarken() =>
        SetDarken(
            Service.Tutorial.CurrentTutorialStepData?.UITutorialInteractionType
                != UITutorialInteractionType.Narrative_And_Highlight
        );

    private void OnNarrativeView(bool isShown)
    {
        CancelStep();
        if (isShown)
        {
            TextView.Init();
            CharacterLeft.Init();
            CharacterRight.Init();
            FlashObject.SetActive(false);
            KeepClearOf(SubjectPoint());
        }

        SetActive(isShown);
    }

    /// <summary>Where the thing spoken of is: the target that the lesson lights up, or else the one its step names.</summary>
    private static Vector2? SubjectPoint() =>
        Service.UI.TryGetWindow<TutorialWindow>()?.HighlightPoint
        ?? Service.Tutorial.CurrentStepTarget?.Node switch
        {
            RectNode rect => TutorialWindow.GetScreenPosition(rect),
            { } node => node.ScreenPosition,
            null => null,
        };

    private void CancelStep()
    {
        (_textIndex, _canClick, _speech) = (0, false, null);
        _wait?.Cancel();
    }

    private async FrameTask Run(INarrativeStep step)
    {
        TextView.Hide(BubbleHideTime);
        try
        {
            await step.Trigger(this);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception error)
        {
            // The view covers the screen, so a broken step must not stop the dialog.
            Log.Unhandled(error);
        }

        if (!_canClick)
            NextStep();
    }
}
