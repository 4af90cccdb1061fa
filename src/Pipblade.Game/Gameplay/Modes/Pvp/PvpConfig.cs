namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>The shape of an arena match, and how strong its simulated rivals are. Times are in seconds.</summary>
public sealed class PvpConfig : ConfigRecord
{
    /// <summary>How many take part in each round; at least two rounds.</summary>
    public required IReadOnlyList<int> PvpBattlePlayersCountPerRound { get; init; }
    public int FightDuration { get; init; } = 60;
    public int ShopDuration { get; init; } = 60;

    /// <summary>The shortest wait before a rival's attack.</summary>
    public int BotDiceThrowMinDuration { get; init; } = 3;

    /// <summary>How long a rival's attack takes before its next wait starts.</summary>
    public int BotVirtualAttackAnimDuration { get; init; } = 2;

    /// <summary>How far an attack's share of the rival's total may stray from an even one.</summary>
    public float BotAttackDamageDeviation { get; init; } = 0.1f;

    /// <summary>How many of the player's scores are remembered for each round.</summary>
    public int PlayerDamageHistoryCount { get; init; } = 4;
    public required IReadOnlyList<RoundBotDamageData> BotDamageDataPerRound { get; init; }

    public int DefaultBotDifficultyId { get; init; } = 4;

    /// <summary>Easiest first.</summary>
    public required IReadOnlyList<BotDifficultyData> BotDifficulties { get; init; }
    public required IReadOnlyList<int> BotDifficultyChangeOnRoundLose { get; init; }
    public int BotDifficultyChangeOnMatchWin { get; init; }

    public int MaxRoundsCount => PvpBattlePlayersCountPerRound.Count;
    public int MaxPlayersCount => PvpBattlePlayersCountPerRound[0];
}

/// <summary>How the rivals' scores are spread in one round.</summary>
public sealed class RoundBotDamageData
{
    /// <summary>Stands in for a new player's score, and is the least that is ever remembered.</summary>
    public int DefaultMaxDamage { get; init; }

    /// <summary>The weakest rival's score as a share of the strongest's.</summary>
    public float MinDamageMultiplier { get; init; } = 0.15f;

    /// <summary>How many standard deviations lie between the two.</summary>
    public float DistributionSpread { get; init; } = 6f;
}

/// <summary>One step of the rivals' strength.</summary>
public sealed class BotDifficultyData
{
    public required string Name { get; init; }

    /// <summary>The best score that a rival can reach, as a multiple of the player's usual one.</summary>
    public float BotDamageMultiplier { get; init; } = 1f;
}
