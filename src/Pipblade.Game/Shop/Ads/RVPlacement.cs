namespace Pipblade.Game.Shop.Ads;

/// <summary>What a rewarded video is watched for. The name is what the ad network is told.</summary>
public enum RVPlacement
{
    ShopRVGemsPack = 0,
    DailyRuneOffer = 1,
    GemsPackPopup = 2,
    Revive = 3,
    ProgressionGemsDouble = 4,
    ProgressionCoinsDouble = 5,
    ChestRewardDouble = 6,
    RuneUpgrade = 7,
    DiceUpgrade = 8,
    CombinationUpgrade = 9,
    FairyBuffOffer = 10,
    EnterGoldMine = 11,
    BlessingActivation = 12,
    AngelNode = 13,
    EnergyRefill = 14,
    DevilNode = 15,
    CursedChest = 16,
    AltarOfHope = 17,
}
