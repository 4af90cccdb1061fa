namespace Pipblade.Game.Gameplay.Player;

/// <summary>What outlives a battle: the run's health and armed power-ups, and the player's name, flag and best score.</summary>
public sealed class PlayerService : IService, ISaveable
{
    private const int NoHealthYet = -1;

    public PlayerService()
    {
        this.RegisterSaveable();
        Init();
    }

    public event Action<string> OnFlagChange = delegate { };
    public event Action<string> OnNameChange = delegate { };

    /// <summary>Carries the new health.</summary>
    public event Action<int> OnHealthChange = delegate { };
    public event Action OnShieldActivated = delegate { };
    public event Action OnShieldConsumed = delegate { };
    public event Action OnDoubleHitActivated = delegate { };
    public event Action OnDoubleHitConsumed = delegate { };
    public event Action OnRerollActivated = delegate { };
    public event Action OnRerollConsumed = delegate { };

    public PlayerStats Stats { get; } = new();

    [Saveable]
    public long Highscore { get; private set; }

    [Saveable]
    public int MaxHealth { get; private set; } = NoHealthYet;

    public int CurrentHealth { get; private set; }

    /// <summary>
    /// The health as the save holds it. A fight that cannot be taken up again starts over after a restart, so while it
    /// lasts the save keeps the health that it began with, and a hit is never counted twice.
    /// </summary>
    [Saveable(nameof(CurrentHealth)), Initializable, Validatable]
    private int SavedHealth
    {
        get =>
            BoardManager.Current is { HealthAtStart: { } start } && Service.GameFlow.State == GameState.Gameplay
                ? start
                : CurrentHealth;
        set => CurrentHealth = value;
    }

    [Saveable, Initializable]
    public string FlagID { get; private set; } = "";

    [Saveable, Initializable]
    public string PlayerName { get; private set; } = "";

    /// <summary>How many extra discards have been bought with Gems, which prices the next one.</summary>
    [Saveable, Initializable]
    public int UsedDiscardGemAmount { get; set; }

    [Saveable, Initializable]
    public bool ShieldActive { get; private set; }

    [Saveable, Initializable]
    public bool DoubleHitActive { get; private set; }

    [Saveable, Initializable]
    public bool RerollActive { get; private set; }

    /// <summary>What the latest <see cref="AddHealth"/> really changed.</summary>
    public int ChangedHealthAmount { get; private set; }

    public LostType GameLostType { get; set; }

    public void Init() => Stats.RefreshStats();

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.AtLeast(nameof(Highscore)),
            SavedBound.Within(nameof(MaxHealth), NoHealthYet, int.MaxValue),
            SavedBound.Within(nameof(CurrentHealth), NoHealthYet, int.MaxValue),
            SavedBound.AtLeast(nameof(UsedDiscardGemAmount)),
            SavedBound.NameAmong(
                nameof(FlagID),
                ConfigsData.FlagConfig.CountryFlags.Select(flag => flag.CountryCode),
                ConfigsData.FlagConfig.DefaultFlagID
            ),
        ];

    public void FillInitializableProperty(string property)
    {
        switch (property)
        {
            case nameof(PlayerName):
                PlayerName = Texts.Get("You.Title");
                break;
            case nameof(FlagID):
                FlagID = ConfigsData.FlagConfig.DefaultFlagID;
                break;
            case nameof(SavedHealth):
                CurrentHealth = MaxHealth;
                break;
            case nameof(UsedDiscardGemAmount):
                UsedDiscardGemAmount = 0;
                break;
            case nameof(ShieldActive):
                ShieldActive = false;
                break;
            case nameof(DoubleHitActive):
                DoubleHitActive = false;
                break;
            case nameof(RerollActive):
                RerollActive = false;
                break;
        }
    }

    public void ValidateProperty(string property)
    {
        if (property == nameof(SavedHealth))
            CurrentHealth = ClampHealth(CurrentHealth);
    }

    /// <summary>Heals fully. A battle that is being resumed keeps its saved maximum.</summary>
    public void SetInitialHealth()
    {
        if (MaxHealth == NoHealthYet || !Service.GameFlow.IsBattleInProgress)
            MaxHealth = Stats.MaxHealthAmount;
        SetHealth(MaxHealth);
    }

    /// <summary>Heals, or hurts with a negative amount. A raised shield ignores the harm and stays up.</summary>
    public void AddHealth(int amount)
    {
        if (amount < 0 && ShieldActive)
            return;

        var health = ClampHealth(CurrentHealth + amount);
        ChangedHealthAmount = health - CurrentHealth;
        SetHealth(health);
    }

    public void AddMaxHp(int value, bool heals = true)
    {
        MaxHealth += value;
        if (value > 0 && heals)
            AddHealth(value);
        else
            ClampCurrentHealthToMax();
    }

    public void ClampCurrentHealthToMax() => SetHealth(Math.Min(CurrentHealth, MaxHealth));

    public void MinusHealthCheat(int amount) => SetHealth(Math.Max(CurrentHealth - amount, 0));

    public void ActivateShield(bool active)
    {
        ShieldActive = active;
        (active ? OnShieldActivated : OnShieldConsumed)();
    }

    public void ActivateDoubleHit(bool active)
    {
        DoubleHitActive = active;
        (active ? OnDoubleHitActivated : OnDoubleHitConsumed)();
    }

    public void ActivateReroll(bool active)
    {
        RerollActive = active;
        (active ? OnRerollActivated : OnRerollConsumed)();
    }

    public void ResetGemDiscardAmount() => UsedDiscardGemAmount = 0;

    public void TryUpdateHighscore(long points) => Highscore = Math.Max(Highscore, points);

    public void ChangeFlag(string id)
    {
        FlagID = id;
        OnFlagChange(id);
    }

    public void ChangePlayerName(string name)
    {
        PlayerName = name;
        Service.Save.Commit();
        OnNameChange(name);
        Log.Info("SAVE NAME");
    }

    // Not Math.Clamp, which throws before the first run, while the maximum is still below zero.
    private int ClampHealth(int health) => health < 0 ? 0 : Math.Min(health, MaxHealth);

    private void SetHealth(int health)
    {
        CurrentHealth = health;
        OnHealthChange(health);
    }
}
