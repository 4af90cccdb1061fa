namespace Pipblade.Playtest.Harness;

/// <summary>Ways round the store and its popups.</summary>
public static class StoreMoves
{
    extension(GameDriver game)
    {
        /// <summary>The way out of a deal or offer that has popped up, while it is in reach.</summary>
        public Button? OfferCloseButton =>
            game.Find<OfferPopup>()?.Node.GetInChildren<PopupFrame>()?.CloseButton is { } close && game.CanPress(close)
                ? close
                : null;

        /// <summary>Opens the store's tab, at its market or at its deals.</summary>
        public IAPShopWindow OpenStore(bool deals = false)
        {
            game.OpenTab<MenuIAPShopButton>();
            game.Press(deals ? "Store.Tab.Deals" : "Store.Tab.Market");
            return game.WaitFor<IAPShopWindow>();
        }

        /// <summary>The card on screen that bears the name of a product or chest.</summary>
        public T Card<T>(string name)
            where T : Component => game.FindAll<T>().Single(card => card.Node.Name == name);

        /// <summary>Brings a card into view and presses the button at its foot.</summary>
        public void PressCard(Component card)
        {
            card.Node.GetInParents<ScrollView>()?.CenterOn(card.RectNode);
            game.Step();
            game.Press(card.Node.GetAllInChildren<Button>().Last());
        }

        /// <summary>Says yes or no at the store's till, and waits for its answer.</summary>
        public void AnswerStore(bool accept = true)
        {
            game.Press(accept ? "Store.Confirm.Accept" : "Common.Cancel");
            game.WaitUntilGone<IAPProcessingWindow>();
        }
    }
}
