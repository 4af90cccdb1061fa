/*
 * Lays out the gold mine's screen on the shared HUD and fills the fields that the window's other
 * methods write to, so Build has to run before them.
 */
namespace Pipblade.Game.UI.Modes.Mining;

public sealed partial class GoldMineGameplayWindow
{
    [Template]
    private static GoldMineGameplayWindow Build()
    {
        var hud = BuildHud<GoldMineGameplayWindow>(showsHealth: false, showsLevel: false);
        hud.AddBag();
        GoldMineStepsProgressView.Build(hud.ModeLayer).Pin(Anchor.TopRight, -24f, -30f);
        hud._attackCountText = AddHandsCounter(hud.LeftColumn);

        var total = hud.ModeLayer.Pill().At(Anchor.Top, 0f, -240f).Sized(300f, 84f);
        hud._totalDamageText = total.Label(TextStyle.Heading).Stretch((20f, 0f));

        var card = hud.RightColumn.Column(8f, padding: new Insets(Top: 44f));
        hud._bingoElements =
        [
            .. Enum.GetValues<BingoBoost>().Select(boost => new BingoUIData(boost, BingoElement.Build(card, boost))),
        ];
        // Takes the number of squares just built, so that the card's foot has one star for each.
        hud.MegaBingoElement = MegaBingoElement.Build(card, hud._bingoElements.Length);
        return hud;
    }
}
