/*
 * Builds a popup whose one switch reads and writes the analytics consent. Build keeps the switch
 * in a field, which OnCreate needs in order to show the stored value. A flip is stored at once, so
 * closing the window neither confirms nor undoes it.
 */
namespace Pipblade.Game.UI.Lobby.Settings;

/// <summary>Says what the game records, and lets the player switch that off.</summary>
public sealed class PrivacyWindow : Window
{
    private Toggle _consent = null!;

    /// <summary>
    /// Set silently, so that showing the stored consent does not count as the player's flip and
    /// write it back.
    /// </summary>
    protected override void OnCreate() => _consent.SetSilently(AnalyticsConsent.IsGiven);

    [Template]
    private static PrivacyWindow Build()
    {
        var window = Composing.Root<PrivacyWindow>().Stretch();
        var popup = window.PopupColumn("Settings.Privacy", window.Close);
        popup.Icon("Shield", 200f);
        popup.Label("Privacy.Body", TextStyle.Body);
        var row = popup.Well().StretchX().Tall(140f);
        row.Label("Privacy.Consent", TextStyle.Body).Stretch((32f, 0f, 220f, 0f)).Aligned(Anchor.Left);
        window._consent = row.Switch(isOn => AnalyticsConsent.IsGiven = isOn).Pin(Anchor.Right, -28f);
        popup.Button("Common.Ok", Tone.Green, window.Close);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
