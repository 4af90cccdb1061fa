namespace Pipblade.Game.Shop.Store.Cards;

/// <summary>A card that may carry a dot of its own.</summary>
public abstract class NotifyingOffer : Component
{
    public event Action? OnNotificationStateChanged;

    public bool IsNotificationDotActive => NotificationDot is { IsActive: true };

    protected Node? NotificationDot { get; set; }

    protected void SetDot(bool isLit)
    {
        NotificationDot?.SetActive(isLit);
        OnNotificationStateChanged?.Invoke();
    }
}
