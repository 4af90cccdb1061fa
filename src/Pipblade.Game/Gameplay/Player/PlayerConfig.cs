namespace Pipblade.Game.Gameplay.Player;

/// <summary>The rules that every run starts with.</summary>
public sealed class PlayerConfig : ConfigRecord
{
    /// <summary>The number of dice that a throw fills the tray to.</summary>
    public int HandSize { get; init; } = 5;

    /// <summary>Discards for each fight.</summary>
    public int ThrowsAmount { get; init; } = 3;
}
