namespace Pipblade.Game.Meta.Economy.Swords;

/// <summary>
/// The sword collection, which is dormant: nothing fills <see cref="AllSwordsData"/> or saves it. While it is empty
/// every query answers no, every draw is empty and scraps go nowhere.
/// </summary>
public sealed class SwordService : IService
{
    public event Action<SwordData>? OnSwordEquipped;

    /// <summary>By the name of the sword's record.</summary>
    public Dictionary<string, SwordData> AllSwordsData { get; } = [];
    public SwordData? EquippedSwordData { get; private set; }
    public string EquippedSwordName => EquippedSwordData?.SwordConfig.Name ?? "";

    public void Init() { }

    public bool IsSwordsMechanicsUnlocked() => Service.ProgressionRoad.HasReached(DungeonRewardType.SwordBlueprint);

    public SwordData? GetSwordData(SwordConfig sword) => AllSwordsData.GetValueOrDefault(sword.Name);

    public bool IsSwordUnlocked(SwordConfig sword) => GetSwordData(sword) is { IsUnlocked: true };

    public void AddSwordScraps(SwordConfig sword, int amount) => GetSwordData(sword)?.ScrapsAmount += amount;

    public bool HasSwordToUnlock() => IsAnySwordReadyToUnlock();

    public bool IsAnySwordReadyToUnlock() => AllSwordsData.Values.Any(sword => sword.IsReadyToUnlock);

    public bool IsAnySwordReadyToUpgrade() =>
        AllSwordsData.Values.Any(sword =>
            sword.HasScrapsToUpgrade
            && Service.Wallet.CanSpend(CurrencyType.Coins, sword.SwordConfig.GetUpgradeCost(sword.TimesIncremented))
        );

    public void EquipSword(SwordConfig sword)
    {
        if (GetSwordData(sword) is { } data)
            EquipSword(data);
    }

    public void EquipSword(SwordData sword)
    {
        EquippedSwordData?.RevertEffect();
        EquippedSwordData = sword;
        OnSwordEquipped?.Invoke(sword);
    }

    /// <summary>Spreads scraps over the swords that can still grow. A rarity without one gives way to the lowest that has.</summary>
    public Dictionary<SwordConfig, int> GetRandomSwordBlueprintsByRarity(int amount)
    {
        var config = ConfigsData.SwordsConfig;
        var candidates = AllSwordsData
            .Values.Where(sword => sword.SwordConfig != config.InitialSword && !sword.IsMaxLevel())
            .ToLookup(sword => sword.SwordConfig.SwordRarity, sword => sword.SwordConfig);
        if (candidates.Count == 0)
            return [];

        var lowest = candidates.Min(swords => swords.Key);
        return Enumerable
            .Range(0, Math.Max(amount, 0))
            .Select(_ => config.GetRandomRarityByWeight())
            .Select(rarity => candidates[candidates.Contains(rarity) ? rarity : lowest].RandomElement())
            .OfType<SwordConfig>()
            .CountBy(sword => sword)
            .ToDictionary();
    }
}
