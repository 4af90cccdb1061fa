/*
 * Lays out the modes tab as a backdrop, a ribbon with the title and a column of four cards. The
 * window keeps no reference to the cards, since each reads its own state from the game flow when
 * it is created.
 */
namespace Pipblade.Game.UI.Modes.Cards;

/// <summary>The lobby's tab with a card for each mode beside the campaign.</summary>
public sealed class ModesWindow : Window
{
    [Template]
    private static ModesWindow Build()
    {
        var window = Composing.Root<ModesWindow>().Stretch();
        window.Backdrop();
        window.Pattern();
        var area = window.Child("Content").Stretch(LobbyLayout.ScreenMargin);
        area.Ribbon("Modes.Title").At(Anchor.Top, 0f, -76f).Wide(680f);

        var cards = area.Column(18f).Pin(Anchor.Top, 0f, -170f);
        // The cards stand in the column in the order they are built.
        GoldMineGameModeView.Build(cards);
        TreasureHuntGameModeView.Build(cards);
        EndlessGameModeView.Build(cards);
        PvpGameModeView.Build(cards);
        return window;
    }
}
