/*
 * Creates a view for each slot of the lootbox service, and decides for all of them together
 * whether their start bubbles may show.
 */
namespace Pipblade.Game.UI.Lobby.LootboxRow;

/// <summary>The row of lootbox slots.</summary>
public sealed class LootboxesView : Component
{
    private readonly List<LootboxSlotView> _slotViews = [];

    public static LootboxesView Build(SceneObject parent) => parent.Row(16).Tall(300).Node.Add<LootboxesView>();

    /// <summary>Offers to start a timer only while none runs.</summary>
    public void RefreshStartButtons() =>
        _slotViews.ForEach(view => view.ShowStartButton(!Service.Lootboxes.UnlockInProgress));

    protected override void OnCreate()
    {
        Node.DestroyChildren();
        _slotViews.AddRange(Service.Lootboxes.Slots.Select(slot => LootboxSlotView.Build(this, slot)));
    }

    /// <summary>
    /// A slot view's own Refresh leaves the bubble alone, so the row sets it here whenever it is
    /// enabled.
    /// </summary>
    protected override void OnEnable() => RefreshStartButtons();
}
