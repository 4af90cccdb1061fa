namespace Pipblade.Game.Gameplay.Player;

/// <summary>Why the last battle was lost.</summary>
public enum LostType
{
    NONE = 0,

    /// <summary>Health reached zero.</summary>
    HEALTH = 1,

    /// <summary>No dice were left in the bag or on the tray.</summary>
    DICE = 2,
}
