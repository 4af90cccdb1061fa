namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>What stands behind a realm's gate in the lobby. Both pictures have the shape of the screen.</summary>
public sealed class LobbyScenery
{
    public required Picture Sky { get; init; }

    /// <summary>The near silhouettes, which sink into the ground as the player swipes away.</summary>
    public required Picture Foreground { get; init; }
    public Color MoteColor { get; init; } = Color.White;
}
