/*
 * Builds popups that each announce one feature, with its art on golden rays, a description and a
 * button that closes them. Compose holds the shared layout, and each concrete window supplies its
 * title key, reward type and description key from its own template method.
 */
namespace Pipblade.Game.UI.Lobby.Unlocks;

/// <summary>Announces a feature that has opened. The road does that itself now, so nothing shows these.</summary>
public abstract class UnlockWindow : Window
{
    /// <summary>
    /// T is the concrete window, because the root is created as that type; hence the new()
    /// constraint.
    /// </summary>
    protected static T Compose<T>(string titleKey, DungeonRewardType feature, string descriptionKey)
        where T : UnlockWindow, new()
    {
        var window = Composing.Root<T>().Stretch();
        var popup = window.PopupColumn(titleKey, window.Close);
        var art = popup.Child("Art").Sized(380f);
        // Added before the art so that they lie behind it, and wider than its 380 box so that they
        // show around it.
        art.Rays(Tone.Gold.Light.WithAlpha(0.45f), 560f);
        art.FeatureArt(feature);
        popup.Label(descriptionKey, TextStyle.Body);
        popup.Button("Common.Ok", Tone.Green, window.Close).Named("Continue");
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}

public sealed class UnlockEndlessModeWindow : UnlockWindow
{
    [Template]
    private static UnlockEndlessModeWindow Build() =>
        Compose<UnlockEndlessModeWindow>(
            "GameModeName.Endless",
            DungeonRewardType.UnlockEndlessMode,
            "Road.Unlock.Endless"
        );
}

public sealed class UnlockSwordsMechanicsWindow : UnlockWindow
{
    [Template]
    private static UnlockSwordsMechanicsWindow Build() =>
        Compose<UnlockSwordsMechanicsWindow>("Tutorial.Swords", DungeonRewardType.UnlockSword, "Road.Unlock.Swords");
}
