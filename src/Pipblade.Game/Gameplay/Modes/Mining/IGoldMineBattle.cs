namespace Pipblade.Game.Gameplay.Modes.Mining;

/// <summary>A battle against the mine, as a mode or as a room, as its screen and its pay-out see it.</summary>
public interface IGoldMineBattle
{
    /// <summary>The hands that may be played in all, boosts included.</summary>
    int AttackCount { get; }

    GoldMineBingoController Bingo { get; }

    bool IsBingoReward => Bingo.IsBingoReward;

    static IGoldMineBattle? Current =>
        BoardManager.Current?.CurrentBoardMode as IGoldMineBattle
        ?? ClassicBoardMode.Current?.CurrentSubmode as IGoldMineBattle;
}
