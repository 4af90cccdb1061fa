namespace Pipblade.Game.Gameplay.Combinations;

/// <summary>Which number of a combination an upgrade raises.</summary>
public enum ComboUpgradeType
{
    None = 0,
    Multi = 1,

    /// <summary>The combination's points.</summary>
    Damage = 2,
}

/// <summary>What one upgrade level adds to a combination.</summary>
public sealed record ComboUpgradeAmount(ComboUpgradeType ComboUpgradeType, int Amount);
