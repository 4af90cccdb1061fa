using System.Diagnostics.CodeAnalysis;

namespace Pipblade.Game.Shop.Purchases.Kinds;

/// <summary>
/// Something on sale: what it grants, when it is offered and, in each kind, how it is paid for. A configuration only
/// takes the payment and calls back; <see cref="IAPService.GiveRewards"/> grants the goods.
/// </summary>
public abstract class PurchaseConfig : ConfigRecord
{
    /// <summary>The product's id, under which it is remembered as bought. The record's name unless given.</summary>
    [AllowNull]
    public string ID
    {
        get => field ?? Name;
        init;
    }

    /// <summary>The name, the line of text and the picture on the offer's card.</summary>
    [TextKey]
    public string? NameKey { get; init; }

    [TextKey]
    public string? DescriptionKey { get; init; }
    public Picture? Art { get; init; }

    public bool OnlyOnce { get; init; }
    public bool HasDiscount { get; init; }
    public int PercentOff { get; init; }
    public bool HasCooldown { get; init; }
    public Cooldown CooldownTimer { get; init; }

    /// <summary>Buttons hide the offer until a later realm than this one is unlocked.</summary>
    public int UnlockAfterBiomeNo { get; init; }

    public IReadOnlyList<IPurchaseReward> PurchaseRewards { get; set; } = [];

    /// <summary>Where the latest purchase's currency flies from.</summary>
    public Node? ResourceFlyingSource => _flyingSource;

    public bool AlreadyBought
    {
        get => Service.IAPService.IsInAppAlreadyBought(ID);
        set => Service.IAPService.SetInAppAlreadyBought(ID, value);
    }

    private Node? _flyingSource;

    /// <summary>Takes the payment and then runs <paramref name="callback"/>; <paramref name="onStep"/> marks a part payment.</summary>
    public virtual void DoPurchase(
        Action callback,
        Action? onStep,
        TransactionPlacement placement,
        Node? resourceFlyingSource
    ) => _flyingSource = resourceFlyingSource;

    public virtual bool CanPurchase() => true;

    public virtual string GetPrice() => "";

    public virtual string GetOldPrice() => "";

    /// <summary>Leads a player who cannot pay to where the currency is sold.</summary>
    public virtual void BackToCorrectShop() { }

    /// <summary>Whether the purchase goes through the store, whose answer must be waited for.</summary>
    public virtual bool RegisterOnIAP() => false;

    public bool CanRepeatPurchase() => !OnlyOnce || !AlreadyBought;

    public T? GetReward<T>()
        where T : class, IPurchaseReward => PurchaseRewards.OfType<T>().FirstOrDefault();
}
