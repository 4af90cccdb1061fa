namespace Pipblade.Game.UI.Guidance.Media;

/// <summary>Explains something with a looping clip, which plays for as long as the window lives.</summary>
public sealed class VideoTutorialWindow : MediaTutorialWindow
{
    public void Init(VideoTutorialData tutorialData)
    {
        Frame.DestroyChildrenNow();
        var clip = tutorialData.VideoClip.Instantiate(Frame);
        Present(tutorialData.TitleLocalized, tutorialData.DescriptionLocalized, clip.Size);
    }

    [Template]
    private static VideoTutorialWindow Build() => Compose<VideoTutorialWindow>();
}
