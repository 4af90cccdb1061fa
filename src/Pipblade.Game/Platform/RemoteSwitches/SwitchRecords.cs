namespace Pipblade.Game.Platform.RemoteSwitches;

/// <summary>Whether the player has health, how much, and what share of it comes back after a fight.</summary>
public sealed class HealthSystemRemoteConfig : RemoteConfig<HealthSystemRemoteConfig>
{
    public bool HealthSystemEnabled { get; init; } = true;
    public int MaxHealth { get; init; } = 100;
    public float HealthRegenPercent01 { get; init; }
}

/// <summary>The folders that charms are loaded from.</summary>
public sealed class CharmsBatchRemoteConfig : RemoteConfig<CharmsBatchRemoteConfig>
{
    public string[] CharmsBatch { get; init; } = ["Charms_General", "Charms_MultipleEnemies"];
}

/// <summary>The folders that dice materials are loaded from.</summary>
public sealed class DiceBatchRemoteConfig : RemoteConfig<DiceBatchRemoteConfig>
{
    public string[] DiceBatch { get; init; } = ["Dice_General"];
}

/// <summary>The folders that the in-run shop's offers are loaded from.</summary>
public sealed class ShopOffersBatchRemoteConfig : RemoteConfig<ShopOffersBatchRemoteConfig>
{
    public string[] ShopOffersBatch { get; init; } = ["ShopOffers_General"];
}

/// <summary>The folders that runes are loaded from.</summary>
public sealed class RunesBatchRemoteConfig : RemoteConfig<RunesBatchRemoteConfig>
{
    public string[] RunesBatch { get; init; } = ["Runes_General"];
}

/// <summary>The folders that game modes are loaded from.</summary>
public sealed class GameModesBatchRemoteConfig : RemoteConfig<GameModesBatchRemoteConfig>
{
    public string[] GameModesBatch { get; init; } = ["GameModes_General"];
}

/// <summary>The folders that revives are loaded from.</summary>
public sealed class RevivesBatchRemoteConfig : RemoteConfig<RevivesBatchRemoteConfig>
{
    public string[] RevivesBatch { get; init; } = ["Revives_NewHealthSystem"];
}

/// <summary>Further folders of dice materials, loaded after the regular ones.</summary>
public sealed class ExtraDiceBatchRemoteConfig : RemoteConfig<ExtraDiceBatchRemoteConfig>
{
    public string[] DiceBatch { get; init; } = [""];
}

/// <summary>Whether battles offer power-ups, and how many discards they allow.</summary>
public sealed class PowerUpsRemoteConfig : RemoteConfig<PowerUpsRemoteConfig>
{
    public bool PowerUpSystemEnabled { get; init; } = true;
    public int DiscardLimit { get; init; } = 9999;
}

/// <summary>Which of the authored campaigns is played.</summary>
public sealed class LevelFunnelRemoteConfig : RemoteConfig<LevelFunnelRemoteConfig>
{
    public int SelectedFunnelId { get; init; }
}

/// <summary>Whether the progression road uses its newer look.</summary>
public sealed class NewUIRemoteConfig : RemoteConfig<NewUIRemoteConfig>
{
    public bool IsNewUIEnabled { get; init; } = true;
}

/// <summary>Whether dice materials have shards and levels.</summary>
public sealed class DiceUpgradeRemoteConfig : RemoteConfig<DiceUpgradeRemoteConfig>
{
    public bool DiceUpgradeEnabled { get; init; } = true;
}

/// <summary>From which realm interstitials are shown.</summary>
public sealed class AdsAdditionalRemoteConfig : RemoteConfig<AdsAdditionalRemoteConfig>
{
    public int FSShowFromRealm { get; init; } = 3;
    public bool FSEnabled { get; init; } = true;
}

/// <summary>Whether dungeons have angel rooms in place of the shop's healing, and what a boss then pays.</summary>
public sealed class AngelNodeRemoteConfig : RemoteConfig<AngelNodeRemoteConfig>
{
    public bool IsEnabled { get; init; } = true;
    public int BossEssenceReward { get; init; } = 100;
}

/// <summary>Whether bosses take their health from the alternative tables, and from which.</summary>
public sealed class NewBossHpRemoteConfig : RemoteConfig<NewBossHpRemoteConfig>
{
    public bool IsEnabled { get; init; } = true;
    public int HpIndex { get; init; }
}

/// <summary>Whether a dungeon is a map of branching paths or a single line of rooms.</summary>
public sealed class BranchedLevelsRemoteConfig : RemoteConfig<BranchedLevelsRemoteConfig>
{
    public bool IsEnabled { get; init; } = true;
}

/// <summary>Whether the save has a cloud copy, and how often it is brought up to date.</summary>
public sealed class CloudSaveRemoteConfig : RemoteConfig<CloudSaveRemoteConfig>
{
    public bool IsEnabled { get; init; } = true;
    public int CloudSyncIntervalSeconds { get; init; } = 86400;
}

/// <summary>Whether starting a run costs energy, and how much of it can be stored.</summary>
public sealed class EnergyRemoteConfig : RemoteConfig<EnergyRemoteConfig>
{
    public bool EnergyEnabled { get; init; }
    public int MaxEnergyCap { get; init; } = 20;
}

/// <summary>Which rewarded-video offers and ad-free cards are available.</summary>
public sealed class RVNerfRemoteConfig : RemoteConfig<RVNerfRemoteConfig>
{
    public bool AfterUpgradeRvEnabled { get; init; } = true;
    public bool PermanentAdFreeCardEnabled { get; init; } = true;
    public bool OneWeekAdFreeCardEnabled { get; init; }
    public bool X2RewardRvOnlyWooden { get; init; }
    public bool X2RewardRvRealmCapEnabled { get; init; }
}

/// <summary>Whether tables can be upgraded.</summary>
public sealed class TableUpgradesRemoteConfig : RemoteConfig<TableUpgradesRemoteConfig>
{
    public bool TableUpgradesEnabled { get; init; } = true;
}

/// <summary>Whether the player can pick favourite charms.</summary>
public sealed class FavouriteCharmsRemoteConfig : RemoteConfig<FavouriteCharmsRemoteConfig>
{
    public bool IsEnabled { get; init; } = true;
}

/// <summary>Whether features and items unlock at the slower pace.</summary>
public sealed class SlowerPaceRemoteConfig : RemoteConfig<SlowerPaceRemoteConfig>
{
    public bool IsEnabled { get; init; }
}

/// <summary>Whether a room can hold several enemies.</summary>
public sealed class MultipleEnemiesRemoteConfig : RemoteConfig<MultipleEnemiesRemoteConfig>
{
    public static bool IsEnabledEditorFriendly => Config.IsEnabled;

    public bool IsEnabled { get; init; } = true;
}

/// <summary>Whether upgrades take time and mana.</summary>
public sealed class TimedUpgradesRemoteConfig : RemoteConfig<TimedUpgradesRemoteConfig>
{
    public bool IsEnabled { get; init; }
}
