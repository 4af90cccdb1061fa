namespace Pipblade.Game.Meta.Economy.Currencies;

/// <summary>
/// The one way to gain or spend a currency. Every change names its reason. The wallet does not write the save: whoever
/// changes a balance saves once the rest of the deal is done, so that a price and its goods are stored together.
/// </summary>
public sealed class WalletService : IService
{
    /// <summary>A currency and its new balance. Raised last.</summary>
    public event Action<CurrencyType, int>? OnChanged;

    /// <summary>A currency and the amount gained.</summary>
    public event Action<CurrencyType, int>? OnAdded;

    /// <summary>A currency and the amount spent.</summary>
    public event Action<CurrencyType, int>? OnSpent;

    public Wallet CurrentWallet { get; } = new();

    /// <summary>The last change, negative for a spend; null until there has been one.</summary>
    public CurrencyPair? LastChangedCurrency { get; private set; }
    public TransactionPlacement LastTransactionPlacement { get; private set; }

    public int GetAmountOf(CurrencyType currency) => CurrentWallet.Resources[currency];

    public bool CanSpend(CurrencyPair price) => CanSpend(price.CurrencyType, price.Amount);

    public bool CanSpend(CurrencyType currency, int amount) => GetAmountOf(currency) >= amount;

    public void Add(CurrencyPair gain, TransactionPlacement placement) =>
        Add(gain.CurrencyType, gain.Amount, placement);

    public void Add(CurrencyType currency, int amount, TransactionPlacement placement)
    {
        Change(currency, amount, placement);
        OnAdded?.Invoke(currency, amount);
        Service.Analytics.OnCurrencyAdded(currency, amount, GetAmountOf(currency), placement);
        OnChanged?.Invoke(currency, GetAmountOf(currency));
    }

    public bool TrySpend(CurrencyPair price, TransactionPlacement placement) =>
        TrySpend(price.CurrencyType, price.Amount, placement);

    /// <summary>Spends the amount or, when the balance is short, does nothing at all.</summary>
    public bool TrySpend(CurrencyType currency, int amount, TransactionPlacement placement)
    {
        if (!CanSpend(currency, amount))
            return false;

        Change(currency, -amount, placement);
        OnSpent?.Invoke(currency, amount);
        Service.Analytics.OnCurrencySpent(currency, amount, GetAmountOf(currency), placement);
        OnChanged?.Invoke(currency, GetAmountOf(currency));
        return true;
    }

    /// <summary>
    /// Leaves a price that has just been paid out of every save until its goods have arrived. Regenerating currencies save
    /// at any moment, and the player may take their time over a choice.
    /// </summary>
    public async FrameTask HoldDeposit(CurrencyPair price, Func<FrameTask> deliver)
    {
        CurrentWallet.Deposits.Add(price);
        try
        {
            await deliver();
        }
        finally
        {
            CurrentWallet.Deposits.Remove(price);
        }
    }

    /// <summary>Empties the run's Essence. Raises nothing, so effects that react to spending stay still.</summary>
    public void SetInitialWalletSetup()
    {
        const CurrencyType essence = CurrencyType.Essence;
        Service.Analytics.OnCurrencySpent(
            essence,
            GetAmountOf(essence),
            0,
            TransactionPlacement.ResetAfterRealmWinFail
        );
        CurrentWallet.Resources[essence] = 0;
    }

    private void Change(CurrencyType currency, int amount, TransactionPlacement placement)
    {
        CurrentWallet.Resources[currency] += amount;
        LastChangedCurrency = new CurrencyPair(currency, amount);
        LastTransactionPlacement = placement;
    }
}
