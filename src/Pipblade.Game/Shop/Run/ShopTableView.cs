namespace Pipblade.Game.Shop.Run;

/// <summary>Shows the run's table in a window, which makes it the table that bought charms fly to.</summary>
public sealed class ShopTableView : Component
{
    /// <summary>From the foot of the screen to the middle of the table, in a shop and in a pack that opens over it.</summary>
    public const float Height = 330f;

    public static ShopTableView Build(SceneObject parent) =>
        parent.Child<ShopTableView>().Sized(CharmsHolder.RackSize.X, CharmsHolder.RackSize.Y);

    protected override void OnEnable()
    {
        SpawnTable();
        Service.UI.WindowClosed += ListenWindowClosed;
    }

    protected override void OnDisable() => Service.UI.WindowClosed -= ListenWindowClosed;

    private void SpawnTable()
    {
        // The mode's own table: a match or a hunt brings its own, whose slots the charms are sold for.
        var mode = Service.GameFlow.CurrentGameMode;
        var table = Service.Table.SpawnUITable(mode?.GetTableConfig() ?? Service.Table.EquippedTableConfig, Node);
        // What a lesson says of the charms on the table, it says of the first of them.
        table.CharmSlots.FirstOrDefault()?.TutorialTarget(ButtonName.TargetCharmButton);
        if (!TableUpgradesRemoteConfig.Config.TableUpgradesEnabled)
            return;

        foreach (var slot in table.CharmSlots)
        {
            var badge = ShopTableSlotLvlBadge.Template.Instantiate(slot.Node);
            badge.Setup(slot.SlotIndex);
            // Held, the badge and a bare socket say whose level it is, and what it does to a charm set there.
            var meaning = ShopTableSlotLvlBadge.Meaning(slot.SlotIndex);
            badge.Node.Add<TooltipOnHoldShower>().Setup(meaning);
            slot.EmptyMark.Add<TooltipOnHoldShower>().Setup(meaning);
        }
    }

    /// <summary>There is only ever one table, and a pack of charms borrows it.</summary>
    private void ListenWindowClosed(Window window)
    {
        if (window is CharmsPackWindow && !Node.IsUnder(window.Node))
            SpawnTable();
    }
}
