/*
 * Builds the favourites panel and keeps its slots in step with Service.Charms. Build lays out an
 * empty grid, and Init must then fill it with one slot for each saved entry, so that a slot's id
 * is its index in FavoriteCharmSlotViews. After that the change and upgrade events go through
 * SetupSlot, which redraws only the slots they name.
 */
namespace Pipblade.Game.UI.Collection.FavoriteSlots;

/// <summary>The six favourite slots, on a panel.</summary>
public sealed class FavoriteCharmsView : Component
{
    private const int Columns = 3;
    private const float Spacing = 10f;
    private const float HeaderHeight = 110f;

    private Node _gridContainer = null!;

    /// <summary>
    /// Room for two rows of three: the last 40 holds the gap of 10 between the rows and leaves 30
    /// below them.
    /// </summary>
    public static Vector2 Size { get; } = new(1000f, HeaderHeight + 2 * FavoriteCharmSlotView.Size.Y + 40f);

    public List<FavoriteCharmSlotView> FavoriteCharmSlotViews { get; } = [];

    public static FavoriteCharmsView Build(SceneObject parent)
    {
        var view = parent.Panel().Named("Favorites").Sized(Size.X, Size.Y).Node.Add<FavoriteCharmsView>();
        view.Icon("Star", 76f).At(Anchor.TopLeft, 70f, -58f);
        view.Label("CharmsTab.Favorites", TextStyle.Heading)
            .Sized(600f, 70f)
            .Pin(Anchor.TopLeft, 122f, -24f)
            .Aligned(Anchor.Left);
        view._gridContainer = view.Grid(Columns, FavoriteCharmSlotView.Size.X, FavoriteCharmSlotView.Size.Y, Spacing)
            .Pin(Anchor.Top, 0f, -HeaderHeight)
            .Node;
        return view;
    }

    public void Init()
    {
        _gridContainer.DestroyChildrenNow();
        FavoriteCharmSlotViews.Clear();
        for (var id = 0; id < Service.Charms.FavoriteCharmsSlotSaveDatas.Count; id++)
        {
            FavoriteCharmSlotViews.Add(FavoriteCharmSlotView.Template.Instantiate(_gridContainer));
            // The slot must already be in the list, because SetupSlot finds it there by id.
            SetupSlot(id);
        }

        // Counts on at least one saved slot.
        FavoriteCharmSlotViews[0].TutorialTarget(ButtonName.FirstFavoriteSlotButton);
        FavoriteCharmSlotViews[0].UpgradeButton.TutorialTarget(ButtonName.UpgradeFavoriteButton);
    }

    protected override void OnCreate()
    {
        Service.Charms.OnFavoriteCharmChanged += OnFavoriteCharmChanged;
        Service.Charms.OnFavoriteCharmUpgraded += SetupSlot;
    }

    protected override void OnDestroy()
    {
        Service.Charms.OnFavoriteCharmChanged -= OnFavoriteCharmChanged;
        Service.Charms.OnFavoriteCharmUpgraded -= SetupSlot;
    }

    private void OnFavoriteCharmChanged(List<int> slotIds) => slotIds.ForEach(SetupSlot);

    /// <summary>
    /// An id with no slot is passed over, as happens when an event comes before Init. A slot beyond
    /// the end of the quest list gets a null quest and so counts as unlocked.
    /// </summary>
    private void SetupSlot(int id) =>
        FavoriteCharmSlotViews
            .ElementAtOrDefault(id)
            ?.Setup(id, this, ConfigsData.CharmsConfig.FavoriteSlotUnlockQuestDataConfigs.ElementAtOrDefault(id));
}
