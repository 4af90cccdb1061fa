namespace Pipblade.Game.Gameplay.PowerUps;

/// <summary>How many of each power-up the player owns, and how many of each this run has used.</summary>
public sealed class PowerUpsService : IService, ISaveable
{
    public PowerUpsService() => this.RegisterSaveable();

    /// <summary>Carries the power-up's name, or an empty one if all of them changed.</summary>
    public event Action<string> OnPowerUpChanged = delegate { };

    [Saveable, Initializable, Validatable]
    public Dictionary<string, int> PowerUps { get; private set; } = [];

    [Saveable, Initializable, Validatable]
    public Dictionary<string, int> PowerUpsUsedCount { get; private set; } = [];

    /// <summary>Whether any power-up has been discovered.</summary>
    public bool CanShowPowerUps => ConfigsData.PowerUpConfigs.Configs.Any(powerUp => powerUp.IsUnlocked);

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [SavedBound.EachAtLeast(nameof(PowerUps)), SavedBound.EachAtLeast(nameof(PowerUpsUsedCount))];

    public void FillInitializableProperty(string property)
    {
        (property == nameof(PowerUps) ? PowerUps : PowerUpsUsedCount).Clear();
        ValidateProperty(property);
    }

    public void ValidateProperty(string property)
    {
        foreach (var powerUp in ConfigsData.PowerUpConfigs.Configs)
        {
            if (property == nameof(PowerUps))
                PowerUps.TryAdd(powerUp.Name, powerUp.DefaultCount);
            else
                PowerUpsUsedCount.TryAdd(powerUp.Name, 0);
        }
    }

    public int PowerupAvailable(PowerUpConfig powerUp) => PowerUps.GetValueOrDefault(powerUp.Name);

    public bool HasPowerUp(PowerUpConfig powerUp) => HasUsesLeft(powerUp) && PowerupAvailable(powerUp) > 0;

    /// <summary>None is owned, but the run would allow another: the moment to offer one.</summary>
    public bool DontHavePowerUpButCanConsumed(PowerUpConfig powerUp) =>
        HasUsesLeft(powerUp) && PowerupAvailable(powerUp) <= 0;

    /// <summary>Uses one without asking whether there is one; see <see cref="HasPowerUp"/>.</summary>
    public void ConsumePowerUp(PowerUpConfig powerUp)
    {
        Log.Info($"PowerUp {powerUp.Name} Consumed");
        foreach (var effect in powerUp.PowerUpsEffects.Where(effect => effect.CanBeApplied()))
            effect.ApplyEffect();
        PowerUpsUsedCount[powerUp.Name]++;
        AddPowerUp(powerUp, -1);
    }

    public void AddPowerUp(PowerUpConfig powerUp, int amount)
    {
        if (PowerUps.TryGetValue(powerUp.Name, out var count))
            SetCount(powerUp.Name, count + amount);
    }

    public void ResetPowerUpUsedAmount()
    {
        foreach (var powerUp in ConfigsData.PowerUpConfigs.Configs)
            PowerUpsUsedCount[powerUp.Name] = 0;
    }

    public void CheatPowerUpAdd(string key, int amount) => SetCount(key, Math.Max(PowerUps[key] + amount, 0));

    public void CheatResetPowerUps()
    {
        PowerUps = PowerUps.Keys.ToDictionary(key => key, _ => 0);
        OnPowerUpChanged("");
    }

    private bool HasUsesLeft(PowerUpConfig powerUp) =>
        PowerUps.ContainsKey(powerUp.Name)
        && PowerUpsUsedCount.GetValueOrDefault(powerUp.Name) < PowerUpsRemoteConfig.Config.DiscardLimit;

    private void SetCount(string key, int count)
    {
        PowerUps[key] = count;
        OnPowerUpChanged(key);
    }
}
