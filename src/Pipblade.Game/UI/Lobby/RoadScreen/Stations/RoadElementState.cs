namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>Where a place on the road lies from the player.</summary>
public enum RoadElementState
{
    /// <summary>Passed, and its reward collected.</summary>
    Completed = 0,

    /// <summary>Where the player stands; its reward has been collected.</summary>
    Current = 1,

    /// <summary>Still ahead.</summary>
    NotCompleted = 2,

    /// <summary>Won, but its reward is waiting.</summary>
    Unlocked = 3,
}
