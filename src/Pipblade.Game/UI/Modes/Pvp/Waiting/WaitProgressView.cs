/*
 * Shows waiting progress as a bar with a count on it and a time below; both waiting screens push
 * new values through Setup, as the view does not update itself.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Waiting;

/// <summary>A bar that fills as the rivals become ready, with the time left under it.</summary>
public sealed class WaitProgressView : Component
{
    private Gauge _progress = null!;
    private Label _timerText = null!;

    public static WaitProgressView Build(SceneObject parent)
    {
        var view = parent.Child<WaitProgressView>("WaitProgress").Sized(760f, 84f);
        view._progress = view.Bar(Tone.Blue).Sized(760f, 84f);
        view._progress.Label.FontSized(40f);
        view._timerText = view.Label(TextStyle.Heading).At(Anchor.Bottom, 0f, -48f).Sized(300f, 64f);
        return view;
    }

    public void Setup(float progress, string foundPlayersText, string timerText) =>
        (_progress.Value, _progress.Label.Text, _timerText.Text) = (progress, foundPlayersText, timerText);

    /// <summary>
    /// The cast keeps the division from dropping the fraction: 3 of 8 gives 0.375, not 0. The shop
    /// passes no timer text, so only its bar and count show.
    /// </summary>
    public void Setup(RivalArrivals arrivals, string timerText = "") =>
        Setup((float)arrivals.Found / arrivals.Total, $"{arrivals.Found}/{arrivals.Total}", timerText);
}
