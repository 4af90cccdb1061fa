namespace Pipblade.Game.Gameplay.Modes.Pvp.Bots;

/// <summary>How well a <see cref="BotBrain"/> plays.</summary>
public sealed class BotAIConfig : ConfigRecord
{
    public int Difficulty { get; init; }
}

/// <summary>How a computer player's skill would grow with the level.</summary>
public sealed class BotDifficultyConfig : ConfigRecord
{
    public Curve? DifficultyCurve { get; init; }

    /// <summary>No level has a computer player.</summary>
    public BotAIConfig? GetBotAIConfig(int level) => null;
}
