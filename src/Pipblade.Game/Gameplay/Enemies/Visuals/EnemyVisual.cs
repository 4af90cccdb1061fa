namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>One enemy standing behind the tray: its health, its blow, what afflicts it, and the target of the player's tap.</summary>
public partial class EnemyVisual : Component, IBoardInteractable, ISaveable
{
    private int _poisonTurn;

    public event Action<EnemyVisual> OnEnemyClicked = delegate { };

    /// <summary>A totem: it never attacks, and falls by itself when no other enemy is left.</summary>
    public bool IsPassiveEnemy { get; init; }

    public float AttackAnimDuration { get; init; } = 0.6f;

    /// <summary>Null for a target that is no kind of enemy, such as a treasure chest.</summary>
    public EnemyConfig? EnemyConfig { get; private set; }
    public EnemyEffectData? EnemyData { get; private set; }

    [Saveable]
    public long Health { get; private set; }
    public long MaxHealth { get; private set; }

    /// <summary>What one attack takes from the player.</summary>
    [Saveable]
    public int Damage { get; private set; }

    /// <summary>The damage it was set up with, to which it returns when poison ends.</summary>
    public int BaseDamage { get; private set; }

    /// <summary>Attacks granted by an ability for the coming turn; with none it attacks once.</summary>
    public int AttackCount { get; private set; }

    [Saveable("_stunTurn")]
    public int StunTurn
    {
        get;
        private set
        {
            field = value;
            _stats.ShowStun(value);
        }
    }

    /// <summary>The hits that its shield will still absorb.</summary>
    [Saveable("_shieldCount")]
    public int ShieldCount { get; private set; }

    /// <inheritdoc cref="ISaveable.Bounds"/>
    protected virtual IEnumerable<SavedBound> Bounds =>
        [
            SavedBound.AtLeast(nameof(Health)),
            SavedBound.AtLeast(nameof(Damage)),
            SavedBound.AtLeast("_stunTurn"),
            SavedBound.AtLeast("_shieldCount"),
        ];

    IEnumerable<SavedBound> ISaveable.Bounds => Bounds;

    public bool IsLiving => Health > 0;
    public bool IsStun => StunTurn > 0;
    public int InteractionPriority => 0;

    /// <summary>It deals no damage, whatever its room or an ally would give it.</summary>
    protected virtual bool IsHarmless => IsPassiveEnemy;

    // These three only describe the enemy in its record: it is rebuilt by SetupFromSave, never loaded in place.
    [Saveable]
    public string? EnemyConfigName
    {
        get => EnemyConfig?.Name;
        private set { }
    }

    [Saveable]
    private Vector3 Position
    {
        get => Node.Position;
        set { }
    }

    [Saveable]
    private int EffectDataTimesIncremented
    {
        get => EnemyData?.TimesIncremented ?? 0;
        set { }
    }

    /// <summary>The kind of enemy that a saved record names, if the game still has it.</summary>
    public static EnemyConfig? FindConfig(SaveData record) =>
        ConfigsData.EnemyConfigs.GetConfig(record.GetProperty<string>(nameof(EnemyConfigName)));

    public virtual void Setup(long health, int damage, EnemyConfig? enemyConfig)
    {
        EnemyConfig = enemyConfig;
        EnemyData = enemyConfig is null ? null : new EnemyEffectData(enemyConfig);
        MaxHealth = health;
        SetHealth(health);
        BaseDamage = IsHarmless ? 0 : damage;
        Damage = HealthSystemRemoteConfig.Config.HealthSystemEnabled || IsHarmless ? BaseDamage : 1;
        _stats.ShowDamage(BaseDamage);
        Wear(enemyConfig);
        _bossAbilityView.Setup(enemyConfig);
    }

    /// <summary>The saved health becomes the maximum, and the saved damage the base.</summary>
    public virtual void SetupFromSave(SaveData record)
    {
        var config = FindConfig(record);
        Setup(record.GetProperty<long>(nameof(Health)), record.GetProperty<int>(nameof(Damage)), config);
        if (config is not null)
            EnemyData = new EnemyEffectData(config, record.GetProperty<int>(nameof(EffectDataTimesIncremented)));
        Node.Position = record.GetProperty<Vector3>(nameof(Position));
        StunTurn = record.GetProperty<int>("_stunTurn");
        // The ice's own colour came from the die that froze it, which the record does not keep.
        if (IsStun)
            Freeze(material: null);
        SetShieldCount(record.GetProperty<int>("_shieldCount"));
    }

    /// <summary>What exceeds its health may pass on to another enemy, even when its own shield takes the hit.</summary>
    public void TakeDamage(long damage)
    {
        var overflow = damage - Health;
        TakeHit(damage);
        if (overflow > 0 && Service.Player.Stats.DamageOverflowEnabled)
            PickOverflowTarget()?.TakeHit(overflow);
    }

    /// <summary>Uses up one hit of the shield, if there is one.</summary>
    public bool ReduceShield()
    {
        if (ShieldCount <= 0)
            return false;

        SetShieldCount(ShieldCount - 1);
        return true;
    }

    public void ApplyHeal(int healAmount)
    {
        var before = Health;
        Health = Math.Clamp(Health + healAmount, 0, MaxHealth);
        _stats.ShowHeal(before, Health, MaxHealth);
        _healingFx.Play();
    }

    public void SetHealth(long health)
    {
        Health = Math.Clamp(health, 0, MaxHealth);
        _stats.ShowHealth(Health, MaxHealth);
    }

    public void SetMaxHealth(long maxHealth)
    {
        MaxHealth = maxHealth;
        SetHealth(Health);
    }

    /// <summary>A <paramref name="punchScale"/> of 0 changes it quietly.</summary>
    public void SetDamage(int newDamage, float punchScale)
    {
        if (IsHarmless)
            return;

        var change = newDamage - Damage;
        ChangeDamage(newDamage);
        if (punchScale == 0f)
            return;

        PlayAngryAnim();
        _stats.ShowDamageChange(change, punchScale);
    }

    public void ApplyPoison(float damageReduction, int turnCount)
    {
        SetPoisonTurns(turnCount);
        ChangeDamage(Maths.RoundToInt((1f - damageReduction) * Damage));
    }

    /// <summary>Stuns it and freezes it to the eye, in the colour of <paramref name="freezeMaterial"/> or of ice.</summary>
    public void StunEnemy(int turnCount, Material? freezeMaterial = null)
    {
        StunTurn = turnCount;
        Freeze(freezeMaterial);
    }

    public void StunForTurn() => StunTurn = 1;

    public void SetShieldCount(int count)
    {
        ShieldCount = count;
        _shieldObj.SetActive(count > 0);
        _stats.ShowShield(count);
    }

    public void SetAttackCount(int count) => AttackCount = count;

    /// <summary>Passes a stunned turn. Poison wears off only on such turns.</summary>
    public void ReduceTurn()
    {
        if (StunTurn > 0 && --StunTurn == 0)
            Thaw();
        if (_poisonTurn <= 0)
            return;

        SetPoisonTurns(_poisonTurn - 1);
        if (_poisonTurn == 0)
            ChangeDamage(BaseDamage);
    }

    public void OnTouchDown() { }

    public void OnTouchHold() { }

    public void OnTouchUp() => OnEnemyClicked(this);

    protected void Wear(EnemyConfig? look)
    {
        if (look?.Picture is { } picture)
            SetLook(picture, look.Size);
    }

    private void TakeHit(long damage)
    {
        if (ReduceShield())
        {
            ShowShieldHit();
            return;
        }

        var wasLiving = IsLiving;
        SetHealth(Health - damage);
        ShowHit(damage);
        if (IsLiving)
            Flinch();
        else if (wasLiving)
            Die();
    }

    private void Die()
    {
        ShowDeath();
        Service.EffectsTrigger.NotifyEnemyKilled();
    }

    private EnemyVisual? PickOverflowTarget() =>
        ClassicBoardMode.Current?.LivingEnemies.FindAll(enemy => enemy != this) is { Count: > 0 } others
            ? others.RandomElement()
            : null;

    private void ChangeDamage(int damage)
    {
        Damage = damage;
        _stats.ShowDamage(damage);
    }

    private void SetPoisonTurns(int turns)
    {
        _poisonTurn = turns;
        _poisonFx.SetActive(turns > 0);
        _stats.ShowPoison(turns > 0);
    }
}
