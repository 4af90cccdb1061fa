namespace Pipblade.Game.UI.Guidance.Tutorials;

/// <summary>Every tutorial of the game, with the pictures and clips they show and the overlay's timing.</summary>
public sealed class TutorialConfig : ConfigRecord
{
    /// <summary>Tutorials are never skipped, whatever the record says.</summary>
    public bool SkipTutorials
    {
        get => false;
        init { }
    }

    /// <summary>Seconds in which the screen dims.</summary>
    public float FadeDuration { get; init; } = 0.5f;

    /// <summary>Seconds until the hole closes in on its target.</summary>
    public float FadeDelay { get; init; } = 0.5f;
    public ITemplate<Node>? KeepHoldingTextCharm { get; init; }
    public ITemplate<Node>? KeepHoldingTextDice { get; init; }
    public List<TutorialDataConfig> TutorialDataConfigs { get; init; } = [];
    public IReadOnlyList<VideoTutorialData> VideoTutorialData { get; init; } = [];
    public IReadOnlyList<ImageTutorialData> ImageTutorialData { get; init; } = [];

    /// <summary>The last level that belongs to the tutorial.</summary>
    public LevelProgress LastTutorialLevel { get; init; } = LevelProgress.First;

    public TutorialDataConfig? FindTutorial(string name) => TutorialDataConfigs.Find(tutorial => tutorial.Name == name);

    public VideoTutorialData? GetVideoTutorialData(VideoTutorialName name) =>
        VideoTutorialData.FirstOrDefault(data => data.Name == name);

    public ImageTutorialData? GetImageTutorialData(ImageTutorialName name) =>
        ImageTutorialData.FirstOrDefault(data => data.Name == name);
}
