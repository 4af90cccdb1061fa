namespace Pipblade.Game.UI.Guidance.Media;

/// <summary>Explains something with a picture.</summary>
public sealed class ImageTutorialWindow : MediaTutorialWindow
{
    private Image _image = null!;

    /// <summary>
    /// The record names its words by key, as every text of the game is named, so they are shown in the player's language
    /// like those of a clip; shown as stored, they would be the keys themselves.
    /// </summary>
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
