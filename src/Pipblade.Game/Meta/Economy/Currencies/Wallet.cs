namespace Pipblade.Game.Meta.Economy.Currencies;

/// <summary>The saved balances. Every currency is always present; only <see cref="WalletService"/> changes them.</summary>
public sealed class Wallet : ISaveable
{
    private static readonly CurrencyType[] Currencies = Enum.GetValues<CurrencyType>();

    public Wallet() => this.RegisterSaveable();

    public Dictionary<CurrencyType, int> Resources { get; private set; } =
        Currencies.ToDictionary(currency => currency, _ => 0);

    /// <summary>What has been paid for goods that have not arrived yet. A restart loses those, so it gives this back.</summary>
    public List<CurrencyPair> Deposits { get; } = [];

    [Saveable(nameof(Resources)), Initializable, Validatable]
    private Dictionary<CurrencyType, int> SavedResources
    {
        get
        {
            var balances = new Dictionary<CurrencyType, int>(Resources);
            foreach (var deposit in Deposits)
                balances[deposit.CurrencyType] += deposit.Amount;

            // A restart ends a side mode, so the Essence that it has lent must not be there afterwards.
            if (Service.GameFlow.CurrentGameMode is { AllowSavingDuringGameMode: false })
                balances[CurrencyType.Essence] = 0;
            return balances;
        }
        set => Resources = value;
    }

    IEnumerable<SavedBound> ISaveable.Bounds => [SavedBound.EachAtLeast(nameof(Resources))];

    void ISaveable.FillInitializableProperty(string property)
    {
        // Energy starts empty because its first regeneration fills it to the cap.
        foreach (var currency in Currencies)
            Open(currency, IsRegenerating(currency) ? 0 : ConfigsData.Wallet.GetCurrencyData(currency).InitialValue);
    }

    /// <summary>Adds the currencies that did not exist yet when the save was made.</summary>
    void ISaveable.ValidateProperty(string property)
    {
        foreach (var currency in Currencies.Where(currency => !Resources.ContainsKey(currency)))
            Open(currency, IsRegenerating(currency) ? EnergyRemoteConfig.Config.MaxEnergyCap : 0);
    }

    private static bool IsRegenerating(CurrencyType currency) =>
        currency == CurrencyType.Energy && EnergyRemoteConfig.Config.EnergyEnabled;

    private void Open(CurrencyType currency, int balance)
    {
        Resources[currency] = balance;
        if (balance != 0)
            Service.Analytics.OnCurrencyAdded(currency, balance, balance, TransactionPlacement.InitialCurrency);
    }
}
