namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>The arena's table, and what its rounds and places pay.</summary>
public sealed class PvPGameModeConfig : SideGameModeConfig
{
    public static PvPGameModeConfig Current => Of<PvPGameModeConfig>();

    /// <summary>The hands that the player may play in a round.</summary>
    public int MaxPlaysCount { get; init; } = 3;

    /// <summary>Essence for each discard left.</summary>
    public int PvpRewardPerThrow { get; init; } = 50;

    /// <summary>Essence for getting through a round.</summary>
    public int PvpRewardForRound { get; init; } = 350;

    /// <summary>What a player who drops out gets for the last round that they came through.</summary>
    public IReadOnlyList<PvpRewards> RoundQualifiedRewards { get; init; } = [];
    public IReadOnlyList<PvpRewards> FinalRoundRewardsByPlace { get; init; } = [];

    /// <summary>The prize of one place or round.</summary>
    public sealed class PvpRewards
    {
        public IReadOnlyList<DungeonReward> Rewards { get; init; } = [];
    }
}
