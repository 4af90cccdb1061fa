namespace Pipblade.Game.Gameplay.Board;

/// <summary>Where a round stands.</summary>
public enum BoardState
{
    BeforeThrow = 0,

    /// <summary>The last die has been launched; those that rest can be picked.</summary>
    DuringRound = 1,
    DuringPlayAnimation = 2,
    AfterRound = 3,
}
