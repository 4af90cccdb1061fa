/*
 * Builds the battle screen's power-up buttons, each with its armed face and corner badges.
 * BuildAll picks the component type and config for each one, and the shared Build fills the fields
 * that the button's start-up and state changes rely on. It creates every state's visuals up front;
 * the rest of the class only switches them on and off.
 */
namespace Pipblade.Game.UI.Battle.Boosts;

public partial class PowerUpButton
{
    /// <summary>How wide a button is, and so the column of them down the right edge.</summary>
    internal const float Side = 112f;

    /// <summary>Adds the buttons of all three power-ups to a column.</summary>
    public static void BuildAll(SceneObject column)
    {
        var all = ConfigsData.PowerUpsConfig;
        Build<PowerUpButton>(column, all.DoubleAttackConfig, ButtonName.PowerUpDoubleAttackButton);
        // Reroll gets its own subclass; the other two use the base button as it is.
        Build<RerollPowerUpButton>(column, all.RerollConfig, ButtonName.PowerUpRerollButton);
        Build<PowerUpButton>(column, all.ShieldConfig, ButtonName.PowerUpShieldButton);
    }

    private static void Build<T>(SceneObject parent, PowerUpConfig powerUp, ButtonName tutorialName)
        where T : PowerUpButton, new()
    {
        PowerUpButton view = parent.Child<T>("PowerUp").Sized(Side);
        view._powerUpConfig = powerUp;
        // OnCreate reads this button's tone as the default and OnStart hands the button to the
        // tooltip, so it must be assigned before they run.
        var button = view._button = view.IconButton("Lock", view.ButtonListner).Named(powerUp.Name).Sized(Side);
        button.WithIcon(powerUp.PowerUpIcon).TutorialTarget(tutorialName).Icon.Sized(80f);
        view._tooltip = button.Node.Add<TooltipOnHoldShower>();

        var armed = view.Child("Armed").Stretch().PoppingIn(1.4f).Hidden();
        armed.Glow(Tone.Gold.Light.WithAlpha(0.7f), 230f).Pulsing(0.12f, 0.9f);
        armed.Child("Face").Stretch().Add(new TonedImage("Buttons") { Tone = Tone.Gold, BorderScale = 0.86f });
        // The gold face lies over the button, so the armed look carries its own copy of the icon.
        armed.Image(powerUp.PowerUpIcon).At(0f, 5f).Sized(80f).Pulsing(0.06f, 0.9f);
        view._armedGlow = armed;

        var count = Corner(view.Badge(tone: Tone.Blue).Tall(52f).FitWidth(min: 52f));
        count.Node.Require<LineLayout>().Padding = (14f, 0f);
        (view._countObject, view._countText) = (count.Node, count.Label);
        var buy = Corner(view.Image("Kit/Discs/Green").Sized(54f));
        buy.Icon("Plus", 34f).At(0f, 2f);
        view._buyIcon = buy.Node;
        view._lockObj = Corner(view.Icon("Lock", 58f)).Node;

        // Count, plus sign and lock share one corner. That works because a locked power-up shows
        // only the lock, and an unlocked one shows the plus when it can be bought and the count
        // otherwise.
        static TBadge Corner<TBadge>(TBadge badge)
            where TBadge : SceneObject => badge.At(Anchor.BottomRight, -12f, 12f);
    }
}
