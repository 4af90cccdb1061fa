/*
 * Shows a chest's possible contents and its price, and sells it. Setup fills the window that Build
 * composed and keeps the chest and placement for the buy button. The price is painted again on
 * wallet changes, so its colour follows what the player can afford. A press on the button opens
 * the chest, directly or through a purchase; if the player cannot pay, it asks BackToCorrectShop
 * and closes only if that returns true.
 */
namespace Pipblade.Game.UI.Rewards.Chests;

/// <summary>What a chest may hold and what it costs, with the button that buys and opens it.</summary>
public sealed class ChestDetailsWindow : Window
{
    private static readonly Color UnaffordableColor = new(1f, 0f, 0f);

    private Label _chestName = null!;
    private Image _chestIcon = null!;
    private Node _rewardAmountGroupParent = null!;
    private Label _priceText = null!;
    private Color _initialColor;
    private ChestConfig? _chestConfig;
    private TransactionPlacement _placement;

    public void Setup(ChestConfig chestConfig, TransactionPlacement placement)
    {
        (_chestConfig, _placement) = (chestConfig, placement);
        (_chestIcon.Picture, _chestName.Text) = (chestConfig.ChestIcon, chestConfig.ChestNameLocalized);
        // Clears the rows of an earlier Setup, which would otherwise stay beside the new ones.
        _rewardAmountGroupParent.DestroyChildrenNow();
        foreach (var group in chestConfig.RewardAmountGroups)
        {
            foreach (var reward in group.Rewards.Where(reward => reward.CanReceive(null)))
                ChestRewardAmountView.Template.Instantiate(_rewardAmountGroupParent).Setup(group, reward);
        }

        ShowPrice(chestConfig);
    }

    protected override void OnCreate()
    {
        // ShowPrice paints over this colour, so it is kept here to be restored once the chest can
        // be afforded.
        _initialColor = _priceText.Color;
        Service.Wallet.OnChanged += OnWalletChanged;
    }

    /// <summary>
    /// The wallet would otherwise go on calling a window that is gone.
    /// </summary>
    protected override void OnDestroy() => Service.Wallet.OnChanged -= OnWalletChanged;

    [Template]
    private static ChestDetailsWindow Build()
    {
        var window = Composing.Root<ChestDetailsWindow>().Stretch().SortedAt(LobbyLayout.BarSortingOrder + 1);
        var popup = window.PopupColumn(null, window.Close, spacing: 24f);
        window._chestName = popup.Title;
        var art = popup.Child("Art").Sized(400f, 380f);
        art.Rays(Tone.Gold.Light.WithAlpha(0.35f), 640f);
        window._chestIcon = art.Image().Sized(420f).Bobbing();
        popup.Label("Chest.Contains", TextStyle.Subtitle);
        window._rewardAmountGroupParent = popup.Grid(2, 400f, 112f, 16f).With(grid => grid.AlignsLastRow = true).Node;
        popup.Gap(4f);
        window._priceText = popup.PriceButton(window.OnBuyClicked).Sized(460f, 160f).Label;
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void OnWalletChanged(CurrencyType currency, int balance)
    {
        // Before Setup there is no chest and the pattern fails, so early changes do nothing; nor
        // do changes to a currency the chest does not cost.
        if (_chestConfig is { NeedCurrencyToUnlock: true } chest && chest.Currency == currency)
            ShowPrice(chest);
    }

    private void ShowPrice(ChestConfig chest)
    {
        _priceText.Text = $"{ConfigsData.Wallet.GetCurrencyData(chest.Currency).TextSpriteId} {chest.GetPrice()}";
        _priceText.Color = chest.CanPurchase() ? _initialColor : UnaffordableColor;
    }

    private void OnBuyClicked()
    {
        if (_chestConfig is not { } chest)
            return;

        // Held until this method returns, so that a payment and an opening that both happen within
        // it fall under one hold.
        using var wholeDeal = Service.Save.HoldWrites();
        if (!chest.NeedCurrencyToUnlock)
            OpenChest();
        else if (chest.CanPurchase())
            chest.DoPurchase(OpenChest, null, _placement, Node);
        else if (chest.BackToCorrectShop())
            Close();

        void OpenChest()
        {
            Service.ChestsService.OpenChest(chest, _placement == TransactionPlacement.DungeonSmallChestShop);
            Close();
        }
    }
}
