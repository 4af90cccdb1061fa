/*
 * Holds one BlessingData per configured blessing, rebuilt from the save and then completed from
 * the configuration. Activating a blessing may also switch on the special one. A running boost
 * makes DeactivateBlessings do nothing; the boost's clock lives in IAPService, and this class
 * keeps a flag that Init and CheckCooldown refresh from it.
 */
namespace Pipblade.Game.Meta.Progression.Blessings;

/// <summary>Keeps which blessings are on. They go off at the end of a realm, unless a bought boost is running.</summary>
public sealed class BlessingsService : IService, ISaveable
{
    private const string BoostCooldown = nameof(TransactionPlacement.BlessingIAPAuto);

    public BlessingsService() => this.RegisterSaveable();

    /// <summary>The boost was bought (true) or has ended (false).</summary>
    public event Action<bool> BlessingIAPActiveEvent = delegate { };

    /// <summary>By record name, in firing order. Once the save is loaded, every blessing is here.</summary>
    public OrderedDictionary<string, BlessingData> AllBlessingsData { get; private set; } = [];

    /// <summary>The bonus on the reward of the battle just won, for its results window to pay.</summary>
    public int EssenceRewardAdded { get; set; }

    /// <summary>
    /// A snapshot, not a live reading: when the cooldown runs out this stays true until
    /// CheckCooldown or RemoveCooldown is called.
    /// </summary>
    public bool IsBlessingIAPActive { get; private set; }

    public List<BlessingData> ActiveBlessingsData => [.. AllBlessingsData.Values.Where(blessing => blessing.IsActive)];

    private static BlessingsConfig Config => ConfigsData.BlessingsConfig;

    /// <summary>
    /// Loading starts from an empty dictionary, so restored blessings keep the order of the save.
    /// </summary>
    [Saveable, Initializable, Validatable]
    private List<SaveData> AllBlessingsSaveData
    {
        get => [.. AllBlessingsData.Values.Select(blessing => blessing.GetSaveData())];
        set
        {
            AllBlessingsData = [];
            value.ForEach(Restore);
        }
    }

    public void FillInitializableProperty(string property) => AllBlessingsData = [];

    public void ValidateProperty(string property)
    {
        // TryAdd leaves restored blessings untouched and appends the missing ones, switched off,
        // in configuration order.
        foreach (var config in Config.AllBlessings)
            AllBlessingsData.TryAdd(config.Name, new BlessingData(config));
    }

    public void Init() => CheckCooldown();

    public void CheckCooldown() => IsBlessingIAPActive = IsCooldownOn();

    public bool IsCooldownOn() => Service.IAPService.IsIAPCooldownOn(BoostCooldown);

    public string GetRemainingCooldownTimer() => Service.IAPService.GetIAPCooldownString(BoostCooldown);

    public void SetBlessingIAPActive()
    {
        IsBlessingIAPActive = true;
        BlessingIAPActiveEvent(true);
    }

    /// <summary>Ends the boost, and with it the blessings.</summary>
    public void RemoveCooldown()
    {
        // The flag must drop first, or DeactivateBlessings would return early. The event comes
        // last, so handlers see the finished state.
        IsBlessingIAPActive = false;
        DeactivateBlessings();
        Service.IAPService.RemoveCooldown(BoostCooldown);
        BlessingIAPActiveEvent(false);
    }

    /// <summary>
    /// The configured count is already lowered by one: with 1 realm to unlock, the test is
    /// HighestCompletedBiomeNo &gt; 0, which completing realm 1 meets.
    /// </summary>
    public bool IsBlessingMechanicUnlocked() =>
        Service.Level.HighestCompletedBiomeNo > Config.RealmsCompletedToUnlock
        && Service.Tutorial.IsTutorialCompleted(Config.BlessingsTutorial);

    public bool IsAnyBlessingActive() => AllBlessingsData.Values.Any(blessing => blessing.IsActive);

    public bool IsBlessingActive(BlessingConfig blessing) =>
        AllBlessingsData.GetValueOrDefault(blessing.Name) is { IsActive: true };

    public List<BlessingData> GetActiveBlessings() => ActiveBlessingsData;

    /// <summary>The caller saves.</summary>
    public void ActivateBlessing(BlessingConfig blessing)
    {
        SwitchOn(blessing);
        TryActivatingSpecialBlessing();
    }

    public void TryActivatingSpecialBlessing()
    {
        // The special blessing is not among the normal ones, so its own state plays no part in the
        // test.
        if (Config.NormalBlessings.All(IsBlessingActive))
            SwitchOn(Config.SpecialBlessing);
    }

    public void DeactivateBlessings()
    {
        if (IsBlessingIAPActive)
            return;

        foreach (var blessing in AllBlessingsData.Values)
            blessing.IsActive = false;
    }

    private void SwitchOn(BlessingConfig blessing) =>
        AllBlessingsData.GetValueOrDefault(blessing.Name)?.IsActive = true;

    private void Restore(SaveData record)
    {
        var name = record.GetProperty<string>(nameof(EffectData.EffectConfigNameSave));
        // A saved blessing that the configuration no longer lists is dropped.
        if (Config.AllBlessings.FirstOrDefault(blessing => blessing.Name == name) is not { } config)
            return;

        // A second record of the same name would replace the first.
        var blessing = AllBlessingsData[config.Name] = new BlessingData(config);
        blessing.SetFromSaveData(record);
    }
}
