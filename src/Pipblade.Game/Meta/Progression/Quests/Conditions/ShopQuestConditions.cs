/*
 * Turns purchases, gains and skipped packs into quest progress. Conditions that care about the
 * currency derive from PaidQuestCondition, which remembers the currency of the last wallet change
 * and compares it when the goods event arrives. Pack conditions derive from PackQuestCondition,
 * which matches a pack type to the class of the shop offer. Remembered values live in the
 * condition, so all quests of one record share them.
 */
namespace Pipblade.Game.Meta.Progression.Quests.Conditions;

/// <summary>Counts something bought, if need be only when the latest change of the wallet was in one currency.</summary>
public abstract class PaidQuestCondition : QuestCondition
{
    /// <summary>
    /// Follows changes only while a quest of this record runs. The goods event doesn't say how it
    /// was paid for, so the check relies on the wallet reporting the payment before that event
    /// comes.
    /// </summary>
    private CurrencyType _lastCurrencyUsed;

    public CurrencyType CurrencyType { get; init; }
    public bool CheckCurrency { get; init; }

    protected abstract string GoodsName { get; }
    protected bool IsPaidAsAsked => !CheckCurrency || _lastCurrencyUsed == CurrencyType;

    /// <summary>
    /// The goods fill {2} and the currency {3}. Without CheckCurrency there is no {3}, so the
    /// description must not use it.
    /// </summary>
    public override object[] GetDescriptionParameters() =>
        CheckCurrency ? [GoodsName, CurrencyType.LocalizedName()] : [GoodsName];

    protected override void Subscribe() => Service.Wallet.OnChanged += OnWalletChanged;

    protected override void Unsubscribe() => Service.Wallet.OnChanged -= OnWalletChanged;

    private void OnWalletChanged(CurrencyType currency, int balance) => _lastCurrencyUsed = currency;
}

/// <summary>Counts dice that join the bag, of any material or of one.</summary>
public sealed class BuyDiceQuestCondition : PaidQuestCondition
{
    public DiceConfig? DiceConfig { get; init; }

    protected override string GoodsName => DiceConfig?.DiceMaterialNameLocalized ?? "";

    protected override void Subscribe()
    {
        // Without the base call the wallet would go unheard, and _lastCurrencyUsed would never be
        // set.
        base.Subscribe();
        Service.Bag.OnDiceAdded += OnDiceAdded;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        Service.Bag.OnDiceAdded -= OnDiceAdded;
    }

    /// <summary>
    /// Listens to the bag, not to the shop: with CheckCurrency off, a die of a fitting material
    /// counts however it was gained. A null DiceConfig accepts every material.
    /// </summary>
    private void OnDiceAdded(DiceData die) =>
        CountIf(IsPaidAsAsked && (DiceConfig is null || die.DiceConfig == DiceConfig));
}

/// <summary>Counts single charms bought in a shop.</summary>
public sealed class BuyCharmQuestCondition : PaidQuestCondition
{
    protected override string GoodsName => Texts.Get("Quest.Charms");

    protected override void Subscribe()
    {
        base.Subscribe();
        Service.Quests.OnShopOfferPurchase += OnPurchase;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        Service.Quests.OnShopOfferPurchase -= OnPurchase;
    }

    /// <summary>
    /// Packs raise the same event, so the class of the offer tells a single charm from a pack.
    /// </summary>
    private void OnPurchase(ShopOfferConfig offer) => CountIf(IsPaidAsAsked && offer is SingleCharmShopOfferConfig);
}

/// <summary>Counts charms gained, from packs too.</summary>
public sealed class ObtainCharmQuestCondition : QuestCondition
{
    protected override void Subscribe() => Service.Charms.OnCharmPurchased += OnCharm;

    protected override void Unsubscribe() => Service.Charms.OnCharmPurchased -= OnCharm;

    private void OnCharm(CharmData charm) => CountIf(true);
}

/// <summary>Has to do with one kind of pack.</summary>
public abstract class PackQuestCondition : QuestCondition
{
    public PackType PackType { get; init; }

    public override object[] GetDescriptionParameters() => [PackType.LocalizedName()];

    /// <summary>
    /// Both halves must agree: PackType.Charm with a dice pack is false. A null offer matches no
    /// pattern, so it is false too, as is a pack type that is not listed here.
    /// </summary>
    protected bool IsThePack(ShopOfferConfig? offer) =>
        (PackType, offer)
            is
                (PackType.Charm, CharmPackShopOfferConfig)
                or
                (PackType.Modifier, ModifierPackShopOfferConfig)
                or
                (PackType.Dice, DicePackShopOfferConfig);
}

/// <summary>Counts packs bought.</summary>
public sealed class BuyPackQuestCondition : PackQuestCondition
{
    protected override void Subscribe() => Service.Quests.OnShopOfferPurchase += OnPurchase;

    protected override void Unsubscribe() => Service.Quests.OnShopOfferPurchase -= OnPurchase;

    private void OnPurchase(ShopOfferConfig offer) => CountIf(IsThePack(offer));
}

/// <summary>Counts packs opened and then skipped, of any kind or of one.</summary>
public sealed class SkipPacksQuestCondition : PackQuestCondition
{
    /// <summary>
    /// The skip event doesn't name its pack, so the last purchase is kept for it. It is null until
    /// something is bought while a quest of this record runs.
    /// </summary>
    private ShopOfferConfig? _selectedOffer;

    public QuestProgressType QuestProgressType { get; init; }

    public override object[] GetDescriptionParameters() =>
        QuestProgressType == QuestProgressType.Any ? [""] : base.GetDescriptionParameters();

    protected override void Subscribe()
    {
        Service.Quests.OnShopOfferPurchase += OnPurchase;
        Service.Quests.OnPackOfferSkipped += OnSkipped;
    }

    protected override void Unsubscribe()
    {
        Service.Quests.OnShopOfferPurchase -= OnPurchase;
        Service.Quests.OnPackOfferSkipped -= OnSkipped;
    }

    /// <summary>
    /// Stores any offer, pack or not. IsThePack sorts out the wrong ones when a skip comes.
    /// </summary>
    private void OnPurchase(ShopOfferConfig offer) => _selectedOffer = offer;

    /// <summary>
    /// Any counts without looking at the offer; every other type must match PackType.
    /// </summary>
    private void OnSkipped() => CountIf(QuestProgressType == QuestProgressType.Any || IsThePack(_selectedOffer));
}

/// <summary>Adds up what is earned of a currency.</summary>
public sealed class CurrencyEarnQuestCondition : QuestCondition
{
    public CurrencyType CurrencyType { get; init; }

    public override object[] GetDescriptionParameters() => [CurrencyType.LocalizedName()];

    protected override void Subscribe() => Service.Wallet.OnAdded += OnAdded;

    protected override void Unsubscribe() => Service.Wallet.OnAdded -= OnAdded;

    /// <summary>
    /// Reports the amount itself: gains of 50 and 30 in the chosen currency add 80 to the progress,
    /// not 2.
    /// </summary>
    private void OnAdded(CurrencyType currency, int amount)
    {
        if (currency == CurrencyType)
            Add(amount);
    }
}
