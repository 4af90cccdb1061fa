/*
 * Shows the level, bonus and upgrade state of one table slot, and opens the upgrade popup for it.
 * Setup binds the card to a slot; until then UpdateVisuals does nothing and SlotId is
 * CharmsService.NoSlot. From then on a refresh redraws the whole card from the slot's current
 * state, whether it comes from a finished upgrade, a started one or a change of Amber. OnCreate
 * and OnDestroy must subscribe and unsubscribe the same handlers, or the services would go on
 * calling a destroyed card.
 */
namespace Pipblade.Game.UI.Collection.TablePage;

/// <summary>The card on one of the table's slots: its level and bonus in the socket, and the price of the next level beneath.</summary>
public sealed partial class TableSlotUpgradeView : Component
{
    private Label _levelText = null!;
    private Label _effectText = null!;
    private Node _buttons = null!;
    private Label _upgradeCostText = null!;
    private Node _upgradeIndicator = null!;
    private Node _maxBadge = null!;
    private TimedUpgradeBadge _timedBadge = null!;
    private ParticleEmitter _upgradeFx = null!;
    private UpgradableTableSlot? _slot;

    public KitButton UpgradeButton { get; private set; } = null!;
    public int SlotId => _slot?.SlotId ?? CharmsService.NoSlot;

    public void Setup(int slotId, bool showButtons)
    {
        _slot = new UpgradableTableSlot(slotId);
        _buttons.SetActive(showButtons);
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (_slot is not { } slot)
            return;

        var isRunning = slot.IsUnderTimedUpgrade;
        _levelText.Text = Texts.Format("Gear.Table.SlotLevel", slot.Level);
        _effectText.Text = slot.Level == 1 ? "" : slot.BonusText;
        _effectText.SetActive(slot.Level > 1);
        // A running timer keeps the button active under the countdown badge, with its price
        // hidden. The gold badge replaces the button only at the last level with no timer running.
        var isOpen = isRunning || !slot.IsMaxLevel;
        UpgradeButton.SetActive(isOpen);
        _maxBadge.SetActive(!isOpen);
        // The text holds the Amber owned as well as the price, so it goes stale with each change
        // of Amber, even one that does not alter CanAfford.
        _upgradeCostText.Text = slot.IsMaxLevel
            ? ""
            : Texts.Format("Gear.Table.SlotCost", Service.Wallet.GetAmountOf(CurrencyType.Amber), slot.Price.Amount);
        _upgradeCostText.SetActive(!isRunning);
        _timedBadge.SetActive(isRunning);
        UpgradeButton.Tone = isRunning || slot.CanAfford ? Tone.Green : Tone.Panel;
        _upgradeIndicator.SetActive(!isRunning && slot.CanAfford);
    }

    public void PlayUpgradeFX()
    {
        _upgradeFx.Play();
        // Stopping a punch halfway leaves the node at an in-between size, so the scale is put back
        // to one first; otherwise quick repeats would punch from a distorted size.
        Node.KillTweens();
        Node.LocalScale = Vector3.One;
        Node.PunchScale(0.1f, 0.3f, vibrato: 10, elasticity: 1f);
    }

    protected override void OnCreate()
    {
        Service.Table.OnTableSlotUpgrade += OnSlotUpgraded;
        Service.Table.OnTableSlotUpgradeStarted += UpdateVisuals;
        Service.Wallet.OnChanged += OnWalletChanged;
    }

    protected override void OnDestroy()
    {
        Service.Table.OnTableSlotUpgrade -= OnSlotUpgraded;
        Service.Table.OnTableSlotUpgradeStarted -= UpdateVisuals;
        Service.Wallet.OnChanged -= OnWalletChanged;
    }

    private void OpenPopup()
    {
        // The pattern fails both for a card without a slot and for a slot at its last level, so
        // neither opens a window.
        if (_slot is { IsMaxLevel: false })
            Service.UI.CreateWindow<TableSlotUpgradePopup>(WindowGroup.Popup).Setup(this);
    }

    private void OnSlotUpgraded(int slotId) => UpdateVisuals();

    private void OnWalletChanged(CurrencyType currency, int balance)
    {
        if (currency == CurrencyType.Amber)
            UpdateVisuals();
    }
}
