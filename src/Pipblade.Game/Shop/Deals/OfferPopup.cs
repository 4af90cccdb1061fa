using static Pipblade.Game.Shop.Rotating.RotatingOfferButton;

namespace Pipblade.Game.Shop.Deals;

/// <summary>A popup that presents one product, and closes a moment after it is bought.</summary>
public abstract partial class OfferPopup : Window
{
    private const float CloseDelay = 1f;

    private Button _button = null!;

    public PurchaseElement PurchaseElement { get; private set; } = null!;

    /// <summary>Opens the popup whose turn it is to greet the player, if any.</summary>
    public static void Open(FullScreenPopupOnAppStartType type)
    {
        switch (type)
        {
            case FullScreenPopupOnAppStartType.RotatingCombinations:
                RotatingOfferType.Combinations.OpenPopup();
                break;
            case FullScreenPopupOnAppStartType.RotatingDice:
                RotatingOfferType.Dice.OpenPopup();
                break;
            case FullScreenPopupOnAppStartType.RotatingRunes:
                RotatingOfferType.Runes.OpenPopup();
                break;
            case FullScreenPopupOnAppStartType.AdFreeCard:
                Service.UI.CreateWindow<AdFreeCardPopupWindow>(WindowGroup.Popup);
                break;
            case FullScreenPopupOnAppStartType.PremiumPass:
                Service.UI.CreateWindow<PremiumPassPopupWindow>(WindowGroup.Popup);
                break;
        }
    }

    public void DelayClose()
    {
        if (LocksButtonWhileClosing)
            _button.Interactable = false;
        Tween.After(CloseDelay, Close).For(this);
    }

    /// <summary>Whether the popup's button goes dead for the moment before a delayed close.</summary>
    protected virtual bool LocksButtonWhileClosing => true;
}
