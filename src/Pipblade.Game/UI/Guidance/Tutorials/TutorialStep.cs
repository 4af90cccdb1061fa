namespace Pipblade.Game.UI.Guidance.Tutorials;

/// <summary>One step of a tutorial. Its kind decides which of the other fields count.</summary>
public sealed class TutorialStep
{
    public UITutorialInteractionType UITutorialInteractionType { get; init; }

    /// <summary>Whether the hole follows the target's origin through the camera, instead of the middle of its rectangle.</summary>
    public bool IsWorldSpace { get; init; }
    public bool MirrorHand { get; init; }

    /// <summary>Seconds by which the dimming and the hand come later.</summary>
    public float DimFadeDelay { get; init; }

    /// <summary>Seconds that a delay or an input lock lasts.</summary>
    public float Duration { get; init; }
    public string TutorialText { get; init; } = "";
    public ButtonName ButtonName { get; init; }
    public ScrollRectTargetName ScrollRectTargetName { get; init; }
    public string DialogName { get; init; } = "";
    public VideoTutorialName VideoTutorialName { get; init; }
    public ImageTutorialName ImageTutorialName { get; init; }
    public TutorialDataConfig? NextTutorialData { get; init; }

    /// <summary>Whether the hole has <see cref="MaskSize"/> instead of the target's size.</summary>
    public bool OverrideMaskSize { get; init; }
    public Vector2 MaskSize { get; init; }
}
