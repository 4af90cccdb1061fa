/*
 * Supplies the content of video and picture steps: a step carries only a name, TutorialConfig
 * finds its entry, and the step ends when the popup showing it closes.
 */
namespace Pipblade.Game.UI.Guidance.Tutorials;

/// <summary>
/// A step whose name has no entry in TutorialConfig logs an error and completes the whole tutorial.
/// </summary>
public enum VideoTutorialName
{
    TapHoldDiceAndCharm,
}

public enum ImageTutorialName
{
    WinConditions,
    WeaponTypes,
}

/// <summary>What a video step shows.</summary>
public sealed class VideoTutorialData
{
    public VideoTutorialName Name { get; init; }

    [TextKey]
    public required string Title { get; init; }

    [TextKey]
    public required string Description { get; init; }

    /// <summary>A looping drawn animation, as large as its rectangle.</summary>
    public required ITemplate<RectNode> VideoClip { get; init; }

    /// <summary>
    /// Title holds a key, so the text is looked up on each read.
    /// </summary>
    public string TitleLocalized => Texts.Get(Title);
    public string DescriptionLocalized => Texts.Get(Description);
}

/// <summary>What a picture step shows.</summary>
public sealed class ImageTutorialData
{
    /// <summary>
    /// Defaults to WinConditions when omitted; among duplicates, the first entry wins.
    /// </summary>
    public ImageTutorialName Name { get; init; }

    [TextKey]
    public required string Title { get; init; }

    [TextKey]
    public required string Description { get; init; }

    public required Picture Image { get; init; }

    public string TitleLocalized => Texts.Get(Title);
    public string DescriptionLocalized => Texts.Get(Description);
}
