namespace Pipblade.Game.Gameplay.Enemies;

/// <summary>The strength of one rank of enemy, and what beating it pays.</summary>
public sealed class EnemyData
{
    public EnemyType EnemyType { get; init; }

    /// <summary>Health in a linear or endless dungeon, before the dungeon's curve.</summary>
    public int BaseHP { get; init; }

    /// <summary>The rank's share of a linear dungeon's damage budget.</summary>
    public float DmgCoefficient { get; init; }

    /// <summary>Damage in a branched dungeon; the maximum itself is never drawn.</summary>
    public Int2 BranchedDmgRange { get; init; }

    /// <summary>Kept with the rank; the kill is paid in Essence whatever it says.</summary>
    public CurrencyType RewardCurrencyType { get; init; }

    /// <summary>The Essence that a won room pays for its enemies.</summary>
    public int RewardAmount { get; init; }

    /// <summary>Scales a branched dungeon's health curve.</summary>
    public float NewHpMultiplier { get; init; } = 1f;
}
