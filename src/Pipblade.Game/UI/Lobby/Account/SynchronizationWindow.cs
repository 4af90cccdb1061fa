namespace Pipblade.Game.UI.Lobby.Account;

/// <summary>Covers the screen while the player signs in and the save meets its cloud copy.</summary>
public sealed class SynchronizationWindow : Window
{
    [Template]
    private static SynchronizationWindow Build()
    {
        var window = Composing.Root<SynchronizationWindow>().Stretch();
        var popup = window.PopupColumn("Synchronization.Title");
        // The lobby is built again behind it: a full shade hides that, and the settings it opened over.
        popup.Shade.Color = Theme.Shade.WithAlpha(1f);
        var art = popup.Child("Art").Sized(340);
        art.Rays(Tone.Blue.Light.WithAlpha(0.45f), 520);
        art.Icon("Cloud", 280).Bobbing();
        art.Icon("Reroll", 130).At(95, -85).Spinning(-180f);
        popup.Label("Synchronization.Body", TextStyle.Body);
        // It stands at once, whole, rather than fading in over the settings.
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node, FadeInTime = 0f });
    }
}
