/*
 * Sells further discards for gems once the round has none left. UpdateWindowState swaps the
 * ordinary discard button for the priced one, and a click pays, raises the price and then runs the
 * ordinary discard. The label, the button and the charge share _discardPrice, so
 * CalculateDiscardPrice has to run whenever UsedDiscardGemAmount changes.
 */
namespace Pipblade.Game.UI.Battle.Hud;

public sealed partial class ClassicGameplayWindow
{
    private ExchangeButton _discardButtonGems = null!;
    private Label _discardPriceText = null!;
    private Node _gemBalance = null!;
    private int _discardPrice;

    private static bool CanBuyDiscards =>
        Service.Player.UsedDiscardGemAmount < PowerUpsRemoteConfig.Config.DiscardLimit
        && ConfigsData.ShopConfig.IsDiscardGemUnlocked;

    public void ShowGemsOfferPopup()
    {
        GemOffersPopup.Open().SetPosition(Node.Position);
    }

    public void CalculateDiscardPrice()
    {
        var shop = ConfigsData.ShopConfig;
        // Grows with the number already bought: if the initial price were 10 and the increment 5,
        // the third would cost 10 + 2 * 5 = 20. A negative result becomes 0.
        _discardPrice = Math.Max(
            0,
            shop.InitialDiscardPrice + Service.Player.UsedDiscardGemAmount * shop.DiscardPriceIncrement
        );
        _discardPriceText.Text = $"{ConfigsData.Wallet.GetCurrencyData(CurrencyType.Gems).TextSpriteId}{_discardPrice}";
        _discardButtonGems.Setup(OnDiscradGemButtonClicked, new CurrencyPair(CurrencyType.Gems, _discardPrice));
    }

    public void OnDiscradGemButtonClicked()
    {
        if (InvalidDiscard())
        {
            UpdateWindowState();
            return;
        }

        // The board ignores a discard while it is still clearing the last one; that must not be charged for.
        if (!Board.CanDiscard || !Service.Wallet.CanSpend(CurrencyType.Gems, _discardPrice))
            return;

        Service.Player.UsedDiscardGemAmount++;
        Service.Wallet.TrySpend(CurrencyType.Gems, _discardPrice, TransactionPlacement.DiscardGemButton);
        // Comes after the charge, because it overwrites the price that TrySpend takes.
        CalculateDiscardPrice();
        OnDiscradButtonClicked();
    }

    protected override void UpdateWindowState()
    {
        base.UpdateWindowState();
        // With power-ups switched off the gem discard is left exactly as it stood.
        if (!PowerUpsRemoteConfig.Config.PowerUpSystemEnabled)
            return;
        var isOnSale = Board is { BoardState: BoardState.DuringRound, ThrowsAmount: <= 0 } && CanBuyDiscards;
        _discardButtonGems.SetActive(isOnSale);
        _discardButtonGems.Button.Interactable = Board.SelectedDice.Count > 0;
        _gemBalance.SetActive(isOnSale);
        // The base call has just shown the ordinary button for the round, and both stand in the
        // same socket.
        if (isOnSale)
            DiscardButton.SetActive(false);
    }
}
