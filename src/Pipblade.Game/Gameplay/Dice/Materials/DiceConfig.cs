namespace Pipblade.Game.Gameplay.Dice.Materials;

/// <summary>A material that dice are made of: its look, its effects, and where it can be found. Saves know it by its name.</summary>
public sealed class DiceConfig : ConfigRecord
{
    /// <summary>When played dice are ordered automatically, the highest acts first.</summary>
    public int TriggeringPriority { get; init; }

    [TextKey]
    public required string DiceMaterialName { get; init; }

    /// <summary><see cref="ItemRarity.None"/> keeps the material out of the collection.</summary>
    public ItemRarity Rarity { get; init; } = ItemRarity.None;
    public required DiceSurface Surface { get; init; }

    public LevelProgress LevelToDiscover { get; init; } = LevelProgress.First;
    public LevelProgress LevelToDiscoverSlowPace { get; init; } = LevelProgress.First;
    public IReadOnlyList<ITemplate<SceneObject>> IdleObjects { get; init; } = [];

    /// <summary>Shared by every die of the material.</summary>
    public IReadOnlyList<DiceEffect> DiceEffects { get; init; } = [];

    public IReadOnlyList<BaseGameModeConfig> ExcludedInGameModes { get; init; } = [];

    public Material DiceMaterial => Surface.Material;
    public ParticleEffect? IdleEffectFx => Surface.IdleFx;
    public Picture DiceIcon => Surface.Icon;
    public Picture ChangeMaterialIcon => Surface.Icon;
    public Picture CollectionIcon => Surface.Icon;
    public string DiceMaterialNameLocalized => Texts.Get(DiceMaterialName);

    public bool IsUnlocked => Service.Level.HighestUnlockedLevel >= GetLevelToDiscover();
    public bool IsReadyToUpgrade => ConfigsData.DiceServiceConfig.IsReadyForUpgrade(this);

    public LevelProgress GetLevelToDiscover() =>
        SlowerPaceRemoteConfig.Config.IsEnabled ? LevelToDiscoverSlowPace : LevelToDiscover;

    public bool IsIncludedInGameMode(BaseGameMode gameMode) =>
        !ExcludedInGameModes.Contains(gameMode.GetGameModeConfig());

    public string Description(IDice dice) => string.Concat(DiceEffects.Select(effect => effect.GetDescription(dice)));

    public string UpgradeDescription(IDice dice) =>
        string.Concat(DiceEffects.Select(effect => effect.GetUpgradeDescription(dice)));
}
