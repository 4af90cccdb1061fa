/*
 * Builds the title screen's pictures and its loading bar, and stores the slider through which the
 * window's other half reports progress.
 */
namespace Pipblade.Game.UI.Lobby.Loading;

public sealed partial class SceneLoadingWindow
{
    [Template]
    private static SceneLoadingWindow Build()
    {
        var window = Composing.Root<SceneLoadingWindow>().Stretch().Blocking();
        window.Image("Title/Backdrop").Stretch();
        window.Image("Title/Emblem").At(0, -135).Sized(520, 820);
        window.Image("Title/RedDie").At(-330, 20).Sized(170).Turned(18).Bobbing(14, 2.6f);
        window.Image("Title/BlueDie").At(335, -70).Sized(140).Turned(-24).Bobbing(12, 2.1f);
        window.Image("Title/Slime").At(-310, -425).Sized(250, 224).Pulsing(0.025f, 1.7f);
        window.Image("Title/Mushroom").At(310, -405).Sized(260).Pulsing(0.02f, 2.3f);
        window.Image("Title/Logo").At(0, 570).Sized(960, 610).PoppingIn(0.85f);
        window._loadingSlider = BuildSlider(window);
        return window.With(new CurtainFader());
    }

    private static Slider BuildSlider(SceneLoadingWindow window)
    {
        // The frame shares the bar's anchor and offset and is 44 units larger each way, which
        // leaves a border of 22 units on every side.
        window.Image("Title/BarFrame").At(Anchor.Bottom, 0, 150).Sized(764, 116);
        var bar = window.Bar(Tone.Gold).At(Anchor.Bottom, 0, 150).Sized(720, 72);
        bar.Value = 0f;
        bar.Label.Key = "Title.Loading";

        // The slider takes no input and only relays progress: setting its value to 0.4 raises
        // Changed, which sets the bar to 0.4.
        var slider = bar.Node.Add(new Slider { Interactable = false });
        slider.Changed += progress => bar.Value = progress;
        return slider;
    }
}
