/*
 * Changes the wallet as steps of a sequence: currency, amount and placement are fixed when the
 * element is built, but the wallet service is looked up when the step runs.
 */
namespace Pipblade.Game.App.Sequences.Elements;

public sealed class AddToWalletElement(CurrencyType currencyType, int amount, TransactionPlacement placement)
    : InstantElement
{
    protected override void Act() => Service.Wallet.Add(currencyType, amount, placement);
}

/// <summary>Spends if it can; the sequence goes on either way.</summary>
public sealed class SpendFromWalletElement(
    CurrencyType currencyType,
    int amount,
    TransactionPlacement transactionPlacement
) : InstantElement
{
    protected override void Act() => Service.Wallet.TrySpend(currencyType, amount, transactionPlacement);
}
