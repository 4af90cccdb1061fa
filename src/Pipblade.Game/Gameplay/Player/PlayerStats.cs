namespace Pipblade.Game.Gameplay.Player;

/// <summary>The rules of the run as effects have changed them. Not saved: effects apply again on loading.</summary>
public sealed class PlayerStats
{
    private int _gearRerollDiscount;
    private int _charmRerollDiscount;

    public int MaxHealthAmount { get; private set; }
    public int HandSize { get; private set; }
    public int ThrowsAmount { get; private set; }
    public int ShopRerrolDiscount => _gearRerollDiscount + _charmRerollDiscount;
    public float CharmsPriceMultiplier { get; private set; } = 1f;

    /// <summary>Played dice score even when they are no part of the combination.</summary>
    public bool EveryDiceCountsInScoring { get; private set; }

    /// <summary>Damage beyond an enemy's health passes on to another enemy.</summary>
    public bool DamageOverflowEnabled { get; private set; }

    public bool FirstCharmTriggersTwice { get; private set; }

    /// <summary>The kinds of <see cref="RuleReward"/> that a sword, rune or table holds, and that no charm may take away.</summary>
    public HashSet<Type> RulesHeldByGear { get; } = [];

    public void RefreshStats() => SetBaseStats();

    public void SetBaseStats()
    {
        MaxHealthAmount = HealthSystemRemoteConfig.Config.MaxHealth;
        HandSize = ConfigsData.Player.HandSize;
        ThrowsAmount = ConfigsData.Player.ThrowsAmount;
        EveryDiceCountsInScoring = false;
        (_gearRerollDiscount, _charmRerollDiscount) = (0, 0);
    }

    public void AddMaxHealthAmount(int value) => MaxHealthAmount += value;

    public void AddHandSize(int value) => HandSize += value;

    public void AddThrowsAmount(int value) => ThrowsAmount += value;

    public void AddCharmsPriceMultiplier(float value) => CharmsPriceMultiplier += value;

    /// <summary>Discounts do not stack: the latest replaces any other.</summary>
    public void AddShopRerollDiscount(int value) => _gearRerollDiscount = value;

    public void ResetShopRerollDiscount() => _gearRerollDiscount = 0;

    /// <summary>Charms come and go during a run, so their share is kept apart and leaves a sword's or a rune's alone.</summary>
    public void AddCharmRerollDiscount(int value) => _charmRerollDiscount += value;

    public void SetEveryDiceCountsInScoring(bool value) => EveryDiceCountsInScoring = value;

    public void SetDamageOverflowEnabled(bool value) => DamageOverflowEnabled = value;

    public void SetFirstCharmTriggersTwice(bool value) => FirstCharmTriggersTwice = value;
}
