/*
 * Turns the shop's leave button into a Continue that swaps the offers for a waiting panel while
 * the window stays open, and adds a separate exit that abandons the game.
 */
namespace Pipblade.Game.Shop.Run;

/// <summary>The shop between the rounds of a match. The match's timer closes it.</summary>
public sealed class PvpShopWindow : ShopWindow
{
    private RectNode _shopOffersContent = null!;
    private RectNode _waitingForPlayers = null!;

    public override void Close() => CloseWindow();

    public void ContinueButtonClick()
    {
        _shopOffersContent.SetActive(false);
        _waitingForPlayers.SetActive(true);
    }

    public void ExitButtonClick() => Service.GameFlow.AbandonGame();

    [Template]
    private static PvpShopWindow Build()
    {
        var window = Composing.Root<PvpShopWindow>();
        // Furnish returns the node that holds the shop's own controls. The waiting panel and the
        // exit button hang from the window instead, so they are not hidden along with it.
        window._shopOffersContent = window.Furnish("Common.Continue", Tone.Green, window.ContinueButtonClick);
        window._waitingForPlayers = window.Child("WaitingForPlayers").At(0f, -100f).Sized(900f, 600f).Hidden();
        PvpShopWaitingForPlayers.Build(window._waitingForPlayers);
        window.CloseButton(window.ExitButtonClick).Named("Exit").At(Anchor.TopLeft, 84f, -220f);
        return window;
    }
}
