namespace Pipblade.Game.Persistence.Saves;

/// <summary>When a saveable's record is refreshed, so that a battle is only ever stored at a point it can resume from.</summary>
public enum SaveType
{
    General = 0,
    GameplayOnly = 1,
    LobbyOnly = 2,
}
