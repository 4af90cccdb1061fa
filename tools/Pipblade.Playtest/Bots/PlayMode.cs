namespace Pipblade.Playtest.Bots;

/// <summary>What the lobby offers to play. Each but the first is the name of its card on the modes tab.</summary>
public enum PlayMode
{
    Classic,
    Endless,
    GoldMine,
    TreasureHunt,
    Pvp,
}

public enum RunOutcome
{
    Won,
    Lost,
    Left,
}
