namespace Pipblade.Game.UI.Guidance.Media;

/// <summary>Explains something with a picture.</summary>
public sealed class ImageTutorialWindow : MediaTutorialWindow
{
    private Image _image = null!;

    public void Init(ImageTutorialData tutorialData)
    {
        _image.Picture = tutorialData.Image;
        Present(tutorialData.TitleLocalized, tutorialData.DescriptionLocalized, tutorialData.Image.Size);
    }

    [Template]
    private static ImageTutorialWindow Build()
    {
        var window = Compose<ImageTutorialWindow>();
        window._image = window.Frame.Child<Image>("Picture").Stretch();
        return window;
    }
}
