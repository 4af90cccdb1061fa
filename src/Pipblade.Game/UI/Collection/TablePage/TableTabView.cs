/*
 * Shows the equipped table with an upgrade card on each slot, and sells the next table for Gems.
 * Setup runs at the start and again after a purchase, and reads the equipped table afresh. It also
 * throws away the cards and builds new ones, so a reference to a card must not be kept across a
 * call.
 */
namespace Pipblade.Game.UI.Collection.TablePage;

/// <summary>The gear screen's page of the table: its slots' levels, the next larger table, and the tables of the store.</summary>
public sealed partial class TableTabView : GearTab, ITableTab
{
    private const float PopDuration = 0.5f;
    private const float PopStagger = 0.1f;
    private static readonly Vector3 Speck = new(0.01f);

    private readonly List<TableSelectionButton> _tableSelectionButtons = [];
    private readonly List<TableSlotUpgradeView> _slotUpgradeViews = [];
    private RectNode _tableHolder = null!;
    private RectNode _slotButtonsParent = null!;
    private Label _nameText = null!;
    private Label _descriptionText = null!;
    private ExchangeButton _buyNewTableButton = null!;
    private ParticleEmitter _newTableFx = null!;

    /// <summary>
    /// Worked out at each read from the equipped table, so it moves on as soon as EquipTable has
    /// changed that. Null means there is nothing further to buy, and Setup hides the button.
    /// </summary>
    private static TablePurchaseData? NextTable =>
        ConfigsData.TablesConfig.GetNextTablePurchaseData(Service.Table.EquippedTableConfig);

    public void Setup()
    {
        var table = Service.Table.EquippedTableConfig;
        (_nameText.Text, _descriptionText.Text) = (table.NameLocalized, table.Description(null));
        PlaceTable(table);
        _tableSelectionButtons.ForEach(button => button.Setup());

        var next = NextTable;
        _buyNewTableButton.SetActive(next is not null);
        if (next is not null)
            _buyNewTableButton.Setup(BuyNextTable, new CurrencyPair(CurrencyType.Gems, next.GemCost));
    }

    protected override void OnStart() => Setup();

    private static Tween PopIn(Node node) => node.TweenScale(1f, PopDuration).From(Speck).Eased(Ease.OutBack);

    private void PlaceTable(TableConfig table)
    {
        // The cards go where the slots are now, so the table must be at its full size.
        _tableHolder.KillTweens(complete: true);
        // The list is cleared together with the nodes, so that the tutorial target and the pop-in
        // loop never meet a destroyed card.
        _slotButtonsParent.DestroyChildrenNow();
        _slotUpgradeViews.Clear();
        foreach (var slot in Service.Table.SpawnUITableForTableTab(table, _tableHolder).CharmSlots)
        {
            var card = TableSlotUpgradeView.Template.Instantiate(_slotButtonsParent);
            // Copied once: the card has another parent than the slot and does not follow it if the
            // table is scaled later.
            card.Node.Position = slot.Node.Position;
            card.Setup(slot.SlotIndex, showButtons: true);
            _slotUpgradeViews.Add(card);
        }

        _slotUpgradeViews.FirstOrDefault()?.UpgradeButton.TutorialTarget(ButtonName.UpgradeTableSlotButton);
    }

    private void BuyNextTable()
    {
        // The payment is tried last, so Gems are taken only when there is a table to equip. If
        // either test fails, the page stays as it was.
        if (
            NextTable is not { } next
            || !Service.Wallet.TrySpend(CurrencyType.Gems, next.GemCost, TransactionPlacement.TableTab)
        )
            return;

        Service.Table.EquipTable(next.TableConfig);
        // Must come before the pop-in: PlaceTable completes the holder's tweens, which would end
        // the animation at once, and it creates the cards that the loop below animates.
        Setup();
        PopIn(_tableHolder);
        _newTableFx.Play();
        // The cards wait for the table's 0.5 s and then follow 0.1 s apart: card 0 starts at 0.5
        // s, card 3 at 0.8 s.
        foreach (var (index, card) in _slotUpgradeViews.Index())
            PopIn(card.Node).Delayed(PopDuration + PopStagger * index);
    }
}
