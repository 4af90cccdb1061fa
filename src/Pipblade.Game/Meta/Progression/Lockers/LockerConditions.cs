namespace Pipblade.Game.Meta.Progression.Lockers;

/// <summary>Met once a tutorial has been completed.</summary>
public sealed class BeforeTutorialCompletedLockerCondition(TutorialDataConfig? tutorialDataConfig) : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.Tutorial.IsTutorialCompleted(tutorialDataConfig);
}

/// <summary>Met while the player is in that realm or a later one.</summary>
public sealed class MinBiomeIdLockerCondition(int minBiomeId) : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.Level.GetCurrentLevel().BiomeId >= minBiomeId;
}

/// <summary>Met once the player has come as far as a level.</summary>
public sealed class MinLevelLockerCondition(LevelProgress unlockLevel, LevelProgress unlockLevelSlowPace)
    : BaseLockerCondition
{
    public LevelProgress GetUnlockLevel() =>
        SlowerPaceRemoteConfig.Config.IsEnabled ? unlockLevelSlowPace : unlockLevel;

    public override bool IsConditionMet() => Service.Level.HighestUnlockedLevel >= GetUnlockLevel();

    public override string GetConditionDescription() => UnlockText(GetUnlockLevel());
}

/// <summary>Met while the store offers a week without ads.</summary>
public sealed class IsOneWeekAdFreeCardEnabledLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => RVNerfRemoteConfig.Config.OneWeekAdFreeCardEnabled;
}

/// <summary>Met while the store offers to remove ads for good.</summary>
public sealed class IsPermanentAdFreeCardEnabledLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => RVNerfRemoteConfig.Config.PermanentAdFreeCardEnabled;
}

/// <summary>Met once blessings can be asked for.</summary>
public sealed class BlessingsUnlockedLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.BlessingsService.IsBlessingMechanicUnlocked();
}

/// <summary>Met once shops sell charms.</summary>
public sealed class CharmsUnlockedLockerCondition : BaseLockerCondition
{
    private static LevelProgress UnlockLevel => ConfigsData.CharmsConfig.GetLevelToAppearInShop();

    public override bool IsConditionMet() => Service.Level.HighestUnlockedLevel >= UnlockLevel;

    public override string GetConditionDescription() => UnlockText(UnlockLevel);
}

/// <summary>Met once combinations can be upgraded.</summary>
public sealed class CombinationsUnlockedLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.Combinations.IsCombinationsMechanicsUnlocked();

    public override string GetConditionDescription() => UnlockText(Service.Combinations.GetMechanicsUnlockLevel());
}

/// <summary>Met once any mode beside the campaign is open.</summary>
public sealed class GameModesUnlockedLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.GameFlow.IsAnyNonClassicGameModeUnlocked();
}

/// <summary>Met once the player can meet rivals.</summary>
public sealed class PvPUnlockedLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.GameFlow.IsGameModeUnlocked<PvPGameMode>();
}

/// <summary>Met for the owner of the road's premium track.</summary>
public sealed class PremiumProgressionLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.ProgressionRoad.IsPremiumProgression;
}

/// <summary>Met once daily quests are open.</summary>
public sealed class QuestsUnlockLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.Quests.IsQuestsMechanicsUnlocked();
}

/// <summary>Met once the player owns a rune.</summary>
public sealed class HasActiveRuneLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.RuneService.UnlockedRunesData.Count > 0;
}

/// <summary>Met once runes are open.</summary>
public sealed class RunesUnlockedLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.RuneService.IsRuneMechanicsUnlocked();

    public override string GetConditionDescription() => UnlockText(Service.RuneService.GetMechanicsUnlockLevel());
}

/// <summary>Met once the table's slots can be upgraded.</summary>
public sealed class TableUpgradesUnlockedLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.Table.IsUpgradeUnlocked;

    public override string GetConditionDescription() => UnlockText(Service.Table.GetMechanicsUnlockLevel());
}

/// <summary>Met once the road has given the first dice shards.</summary>
public sealed class DiceShardsUnlockedLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => Service.ProgressionRoad.HasReached(DungeonRewardType.DiceShard);
}

/// <summary>Met once the store is open, when the realm that it waits for has been reached.</summary>
public sealed class StoreUnlockedLockerCondition : BaseLockerCondition
{
    public override bool IsConditionMet() => UI.Lobby.Home.MenuIAPShopButton.IsStoreOpen;

    public override string GetConditionDescription() =>
        Service.Level.LastDungeonBefore(ConfigsData.ShopConfig.UnlockRealmIndex) is { } level ? UnlockText(level) : "";
}
