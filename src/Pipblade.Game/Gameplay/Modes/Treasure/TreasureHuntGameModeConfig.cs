namespace Pipblade.Game.Gameplay.Modes.Treasure;

/// <summary>The rules of breaking a chest, in the treasure hunt and in a dungeon's treasure room.</summary>
public sealed class TreasureHuntGameModeConfig : SideGameModeConfig
{
    public static TreasureHuntGameModeConfig Current => Of<TreasureHuntGameModeConfig>();

    public int MaxPlaysCount { get; init; } = 3;

    /// <summary>How far below and above a reward its preview reaches.</summary>
    public Vector2 RewardFactorRange { get; init; } = new(-0.25f, 0.25f);

    /// <summary>The floors that each finished realm opens.</summary>
    public int FloorsPerBiome { get; init; } = 8;

    /// <summary>Seconds for which the broken chest is seen.</summary>
    public float WinDelay { get; init; } = 1.5f;

    /// <summary>The lesson of the player's first chest.</summary>
    public TutorialDataConfig? TutorialConfig { get; init; }

    public override int InitialDiceCount =>
        Service.GameFlow.GetCurrentGameMode<TreasureHuntGameMode>()?.CurrentTreasureChestConfig.DiceCount
        ?? base.InitialDiceCount;
}
