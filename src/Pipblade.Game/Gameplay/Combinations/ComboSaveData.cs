namespace Pipblade.Game.Gameplay.Combinations;

/// <summary>The player's progress with one combination.</summary>
[SavedRecord]
public sealed class ComboSaveData
{
    /// <summary>0 is the base level.</summary>
    public int UpgradeLevel { get; set; }

    public int ComboTokens { get; set; }

    /// <summary>The tokens held when the current run began.</summary>
    public int ComboTokensBeforeBattle { get; set; }
}
