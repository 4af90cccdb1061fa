/*
 * Shows a tick or a cross with a matching line of text after a restore, then closes itself.
 */
namespace Pipblade.Game.Shop.Purchases;

/// <summary>Says for a moment how a restore of purchases went.</summary>
public sealed class IAPRestoreResultWindow : Window
{
    private const float ShowDuration = 2f;

    private Image _mark = null!;
    private Label _resultText = null!;

    public void Setup(bool success)
    {
        _mark.Picture = Theme.Icon(success ? "Check" : "Cross");
        _resultText.Text = Texts.Get(success ? "Store.Restore.Success" : "Store.Restore.Failure");
        _resultText.Node.PunchScale(0.2f, 0.2f);
        // The countdown starts here and not in Build, so a window opened without Setup gets no
        // timer to close it.
        Tween.After(ShowDuration, Close).For(this);
    }

    [Template]
    private static IAPRestoreResultWindow Build()
    {
        var window = Composing.Root<IAPRestoreResultWindow>().Stretch();
        var popup = window.PopupColumn("Store.Restore.Title");
        // Only a first picture; Setup replaces it with the one for the result.
        window._mark = popup.Icon("Check", 200);
        window._resultText = popup.Label(TextStyle.Subtitle);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
