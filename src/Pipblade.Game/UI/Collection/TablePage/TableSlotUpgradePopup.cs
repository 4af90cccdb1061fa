/*
 * Shows one table slot with its present bonus and the gain of the next level, on top of the shared
 * upgrade controls. Setup takes either a slot id or the slot view that was tapped; the second way
 * lets the effect play on that view too. Buying and completing an upgrade both end in
 * OnUpgradeCompleted.
 */
namespace Pipblade.Game.UI.Collection.TablePage;

/// <summary>The upgrade panel of one of the table's slots. It closes by itself once the slot can rise no further.</summary>
public sealed class TableSlotUpgradePopup : UpgradePanel
{
    private Label _titleText = null!;
    private Image _socket = null!;
    private TableSlotUpgradeView _slotView = null!;
    private Label _descriptionText = null!;
    /// <summary>
    /// Stays null when the popup is set up by slot id alone.
    /// </summary>
    private TableSlotUpgradeView? _originSlotView;
    private UpgradableTableSlot? _slot;

    protected override UpgradableTableSlot? Item => _slot;

    public void Setup(TableSlotUpgradeView originSlotView)
    {
        _originSlotView = originSlotView;
        Setup(originSlotView.SlotId);
    }

    public void Setup(int slotId)
    {
        _slot = new UpgradableTableSlot(slotId);
        // Slot ids count from 0 and titles from 1, so id 2 is titled 3.
        _titleText.Text = Texts.Format("Gear.Table.SlotTitle", slotId + 1);
        _socket.Picture = Service.Table.EquippedTableConfig.Look.Socket;
        // The popup's own picture of the slot, without buttons, as the panel has its own.
        _slotView.Setup(slotId, showButtons: false);
        UpdateVisuals();
    }

    protected override void DrawItem()
    {
        if (_slot is { } slot)
            _descriptionText.Text = Texts.Format(
                slot.IsMaxLevel ? "Gear.Table.SlotBonus" : "Gear.Table.SlotBonusAndGain",
                slot.BonusText,
                slot.GainText
            );
    }

    /// <summary>
    /// The effect plays at the purchase whether or not the upgrade is timed.
    /// </summary>
    protected override void OnUpgradeBought(bool isTimed) => OnUpgradeCompleted();

    protected override void OnUpgradeCompleted()
    {
        _slotView.PlayUpgradeFX();
        // The tapped view can be absent or destroyed while the popup is open, hence the test.
        if (_originSlotView.IsAlive())
            _originSlotView.PlayUpgradeFX();
        if (_slot is { IsMaxLevel: true })
            Close();
    }

    [Template]
    private static TableSlotUpgradePopup Build()
    {
        var window = Composing.Root<TableSlotUpgradePopup>().Stretch();
        var popup = window.PopupColumn(null, window.Close, spacing: 24f);
        window._titleText = popup.Title;

        var stand = popup.Child("Stand").StretchX().Tall(330f);
        stand.Rays(Tone.Gold.Light.WithAlpha(0.4f), 420f);
        window._socket = stand.Image().Sized(300f);
        window._slotView = TableSlotUpgradeView.Build().Into(stand.Child("Slot").Scaled(1.9f));
        window._descriptionText = popup.Well().StretchX().Tall(200f).Label(TextStyle.Body).Stretch((28f, 12f));
        window.BuildUpgradeControls(popup, GearTabType.Table);
        window.UpgradeButton.TutorialTarget(ButtonName.UpgradeTableSlotPopupButton);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
