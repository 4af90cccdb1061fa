/*
 * Presents one lootbox slot, which the opener passes to Setup after creating the window. Setup
 * fills in what stays fixed while the popup is open, and OnUpdate keeps the countdown, the skip
 * price and the skip button current while the slot's timer runs. Both buttons act on the stored
 * slot and then close the popup.
 */
namespace Pipblade.Game.UI.Lobby.LootboxRow;

/// <summary>Shows what a box may hold, and starts its timer or buys out the rest of it.</summary>
public sealed class LootboxContentPopup : Window
{
    private Label _nameText = null!;
    private Image _icon = null!;
    private LootboxCardsCountView _cardsCount = null!;
    private LootboxEssenceRewardView _essenceReward = null!;
    private Label _timeText = null!;
    private KitButton _startButton = null!;
    private KitButton _skipButton = null!;
    private LootboxSlot? _slot;

    public void Setup(LootboxSlot slot)
    {
        // A slot without a box leaves _slot null, and then both buttons do nothing but close the
        // popup.
        if (slot.Config is not { } box)
            return;

        _slot = slot;
        _nameText.Text = box.UIName;
        _icon.Picture = box.Icon;
        _cardsCount.Setup(box);
        _essenceReward.Setup(box);
        _timeText.Text = box.UnlockDurationInSeconds.FormatReadyToOpenTime();
        // Only one timer may run at a time, so the button is hidden while any slot is unlocking,
        // and also for a box that is already complete.
        _startButton.SetActive(!Service.Lootboxes.UnlockInProgress && !slot.IsCompleted);
    }

    protected override void OnUpdate()
    {
        _skipButton.SetActive(_slot is { IsUnlocking: true });
        // Without a running timer, the full unlock duration written by Setup stays in the label.
        if (_slot is not { IsUnlocking: true })
            return;

        var price = SkipPrice(_slot);
        _timeText.Text = _slot.SecondsLeft.FormatOpeningTime();
        _skipButton.Label.Text = $"{Theme.InlineIcon("Gems")} {price.Amount}";
        _skipButton.Interactable = Service.Wallet.CanSpend(price);
    }

    /// <summary>
    /// Used for both the label and the charge, so the two follow the same formula. The price
    /// depends on the seconds left and is worked out anew at each call.
    /// </summary>
    private static CurrencyPair SkipPrice(LootboxSlot slot) =>
        new(CurrencyType.Gems, Service.Lootboxes.Config.GetSkipSecondsCost(slot.SecondsLeft));

    [Template]
    private static LootboxContentPopup Build()
    {
        var window = Composing.Root<LootboxContentPopup>().Stretch();
        var popup = window.PopupColumn("Lootbox.Title", window.Close);
        window._nameText = popup.Label(TextStyle.Name);
        window._icon = popup.Icon("Chest", 280);
        window._cardsCount = LootboxCardsCountView.On(popup.Label(TextStyle.Body));
        window._essenceReward = LootboxEssenceRewardView.On(popup.Label(TextStyle.Number));
        window._timeText = popup.Label(TextStyle.Subtitle);
        window._startButton = popup.Button("Lootbox.Start", Tone.Green, window.OnStartClicked);
        window._skipButton = popup.PriceButton(window.OnSkipClicked).Hidden();
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void OnStartClicked()
    {
        if (_slot is not null)
            Service.Lootboxes.StartUnlockSlot(_slot);
        Close();
    }

    private void OnSkipClicked()
    {
        // The timer is checked before the payment, so a box that finished in the meantime costs
        // nothing, and ForceComplete runs only once the gems are spent.
        if (_slot is { IsUnlocking: true } && Service.Wallet.TrySpend(SkipPrice(_slot), TransactionPlacement.Unknown))
            _slot.ForceComplete();
        Close();
    }
}
