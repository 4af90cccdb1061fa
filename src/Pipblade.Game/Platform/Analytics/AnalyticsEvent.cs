using System.Text.Json.Serialization;

namespace Pipblade.Game.Platform.Analytics;

/// <summary>Something that the game reports about how it is played.</summary>
public abstract record AnalyticsEvent(string Type)
{
    /// <summary>Whole numbers, flags and texts that describe the player's state at that moment.</summary>
    public IReadOnlyDictionary<string, object>? Context { get; init; }
}

public sealed record GameStartedEvent(string Level) : AnalyticsEvent("game_started");

/// <summary>The end of a battle; its score is its length in seconds.</summary>
public sealed record GameFinishedEvent(bool Completed, float Score, string Level) : AnalyticsEvent("game_finished");

public sealed record CustomEvent(string Name) : AnalyticsEvent("custom");

/// <summary>A gain or spend of a currency: a positive amount, and the balance after it.</summary>
public sealed record ItemTransaction(
    string ItemName,
    TransactionItemType ItemType,
    int NbUnits,
    TransactionType TransactionType,
    long Balance,
    string Placement,
    string Level
) : AnalyticsEvent("item_transaction");

public sealed record StorePurchaseEvent(string Currency, int Price, string ProductId, string Placement)
    : AnalyticsEvent("store_purchase");

public enum TransactionItemType
{
    [JsonStringEnumMemberName("soft_currency")]
    SoftCurrency,

    [JsonStringEnumMemberName("hard_currency")]
    HardCurrency,
}

public enum TransactionType
{
    In,
    Out,
}
