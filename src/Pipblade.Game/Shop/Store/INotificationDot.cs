namespace Pipblade.Game.Shop.Store;

/// <summary>An offer that can ask for the player's attention.</summary>
public interface INotificationDot
{
    /// <summary>Raised whenever the offer sets its dot, changed or not.</summary>
    event Action? OnNotificationStateChanged;

    bool IsNotificationDotActive { get; }
}
