namespace Pipblade.Game.UI.Guidance.Media;

/// <summary>A lesson's popup: a title, something to look at in a frame of its own size, a few words and a button.</summary>
public abstract class MediaTutorialWindow : Window
{
    private Label _titleText = null!;
    private Label _descriptionText = null!;

    protected RectNode Frame { get; private set; } = null!;

    protected static T Compose<T>()
        where T : MediaTutorialWindow, new()
    {
        var window = Composing.Root<T>().Stretch();
        var popup = window.PopupColumn(null);
        window._titleText = popup.Title;
        window.Frame = popup.Child("Frame");
        window._descriptionText = popup.Label(TextStyle.Body).FontSized(42f);
        popup.Button("Tutorial.GotIt", Tone.Green, window.Close).Named("Continue").Sized(440f, 150f);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    protected void Present(string title, string description, Vector2 size) =>
        (_titleText.Text, _descriptionText.Text, Frame.Size) = (title, description, size);
}
