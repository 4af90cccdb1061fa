namespace Pipblade.Game.App;

/// <summary>A long-lived part of the game, constructed once at start-up and reached through <c>Service</c>.</summary>
public interface IService
{
    /// <summary>Called once a frame, in registration order.</summary>
    void OnUpdate() { }

    /// <summary>Called once when the registry is torn down.</summary>
    void DeInit() { }
}
