namespace Pipblade.Game.Meta.Economy.Figurines;

/// <summary>The kind of feat that earns a figurine, and how much of it is needed.</summary>
public readonly record struct HeroUnlockCondition(HeroUnlockType UnlockType, int Value);

public enum HeroUnlockType
{
    BiomeDungeon,
    PvPWins,
    EndlessDungeon,
    IAPPurchase,
    RuneUpgrade,
    DiceUpgrade,
    ComboSetUpgrade,
}
