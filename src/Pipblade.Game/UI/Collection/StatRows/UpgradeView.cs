/*
 * Keeps the row of one stat upgrade in step with its level and with the wallet. Init stores the
 * upgrade and draws it; later draws come from the events subscribed to in OnCreate. The button
 * only asks the upgrades service to buy and does not redraw the row itself.
 */
namespace Pipblade.Game.UI.Collection.StatRows;

/// <summary>A stat upgrade's row, with the button that buys its next level.</summary>
public sealed class UpgradeView : Component
{
    private Image _iconImage = null!;
    private Label _upgradeNameText = null!;
    private Label _levelText = null!;
    private RectNode _statsParent = null!;
    private KitButton _button = null!;
    private Image _upgradeArrow = null!;
    private UpgradeData? _upgradeData;

    public static ITemplate<UpgradeView> Template { get; } = new Template<UpgradeView>(Build);

    public void Init(UpgradeData upgrade)
    {
        // Stored before the call, because Refresh turns away any upgrade other than the stored
        // one.
        _upgradeData = upgrade;
        Refresh(upgrade);
    }

    protected override void OnCreate()
    {
        Service.Upgrades.OnUpgradeLevelChanged += Refresh;
        Service.Wallet.OnChanged += OnWalletChanged;
    }

    protected override void OnDestroy()
    {
        Service.Upgrades.OnUpgradeLevelChanged -= Refresh;
        Service.Wallet.OnChanged -= OnWalletChanged;
    }

    [Template]
    private static UpgradeView Build()
    {
        var row = Composing.Root<UpgradeView>().StretchX().Tall(190);
        row.Strip().Stretch();
        row._iconImage = row.Icon("Upgrade", 110).At(Anchor.Left, 84, 24);
        row._levelText = row.Label(TextStyle.Caption).At(Anchor.Left, 84, -52);
        row._upgradeNameText = row.Label(TextStyle.Name)
            .Aligned(Anchor.Left)
            .Pin(Anchor.TopLeft, 164, -24)
            .Sized(400, 56);
        row._statsParent = row.Child("Stats").Pin(Anchor.TopLeft, 164, -88).AsColumn(4, Anchor.Left).RectNode;
        // The field is read at the press, not when the row is built, since Init has not yet set it
        // at that point.
        row._button = row.PriceButton(() => Service.Upgrades.TryUpgrade(row._upgradeData))
            .Sized(250, 110)
            .Pin(Anchor.Right, -24, 6);
        row._upgradeArrow = row.Icon("ArrowUp", 64).At(Anchor.TopRight, -36, -36);
        return row;
    }

    private void OnWalletChanged(CurrencyType currency, int balance)
    {
        // Before Init the left side is null, which equals no currency, so the event is ignored.
        if (_upgradeData?.PriceType == currency)
            Refresh(_upgradeData);
    }

    private void Refresh(UpgradeData upgrade)
    {
        // The level event names the upgrade that changed, and this test makes a row skip the
        // others.
        if (upgrade != _upgradeData)
            return;

        var upgrades = Service.Upgrades;
        var cost = upgrades.GetUpgradeCost(upgrade);
        var currencyTag = ConfigsData.Wallet.GetCurrencyData(upgrade.PriceType).TextSpriteId;
        _iconImage.Picture = upgrade.Icon;
        _upgradeNameText.Text = upgrade.DisplayedName;
        _levelText.Text = Texts.Format("Upgrade.Level", upgrades.GetUIUpgradeLevel(upgrade));
        // NoPrice marks an upgrade with nothing left to buy. Otherwise the amount comes first and
        // the currency's sprite tag after it.
        _button.Label.Text = cost == UpgradeData.NoPrice ? Texts.Get("Upgrade.Max") : $"{cost}{currencyTag}";
        _button.Interactable = upgrades.CanUpgrade(upgrade);
        _upgradeArrow.SetActive(_button.Interactable);

        // The stat rows are built anew on each refresh. Without this, an upgrade with 2 stats
        // would show 4 rows after the second one.
        _statsParent.DestroyChildren();
        foreach (var group in upgrade.Stats)
            StatView.Build(_statsParent).Init(group.GetDisplayedData(upgrades.GetUpgradeLevel(upgrade), false, -1));
    }
}
