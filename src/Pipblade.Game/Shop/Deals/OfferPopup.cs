namespace Pipblade.Game.Shop.Deals;

/// <summary>A popup that presents one product, and closes a moment after it is bought.</summary>
public abstract partial class OfferPopup : Window
{
    private const float CloseDelay = 1f;

    private Button _button = null!;

    public PurchaseElement PurchaseElement { get; private set; } = null!;

    public void DelayClose()
    {
        _button.Interactable = false;
        Tween.After(CloseDelay, Close).For(this);
    }
}
