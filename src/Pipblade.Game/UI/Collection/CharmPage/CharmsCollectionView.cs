/*
 * Fills a scrolling column with a header and a grid of cards for each realm, and opens the popup
 * for a tapped charm. Build leaves the column empty, so Init has to follow it. CharmCardViews
 * holds the cards of the latest SetupCards, and UpdateCards and EnableCharmsFx work through that
 * list.
 */
namespace Pipblade.Game.UI.Collection.CharmPage;

/// <summary>Every charm that the road can give, under the name of the realm that gives it.</summary>
public sealed class CharmsCollectionView : Component, ICharmCardOwner
{
    private const int Columns = 4;
    private const float Spacing = 12f;
    private const float PopupDepth = -150f;

    /// <summary>The column that scrolls. The favourites may stand at its head.</summary>
    public RectNode Container { get; private set; } = null!;

    public List<CharmCardView> CharmCardViews { get; private set; } = [];

    public static CharmsCollectionView Build(SceneObject parent)
    {
        var view = parent.Child<CharmsCollectionView>().Stretch();
        view.Container = view.ScrollColumn(Spacing, padding: (0f, 4f, 0f, 24f)).Stretch().WithScrollMark().Content;
        return view;
    }

    public void Init() => SetupCards();

    /// <summary>A header and the cards of its charms for each realm whose road unlocks charms; the first realm also has the charms owned from the start.</summary>
    public void SetupCards()
    {
        // Clears what an earlier call built. The favourites share the column and are spared, since
        // nothing here would build them again.
        foreach (var child in Container.Children.Where(child => child.Get<FavoriteCharmsView>() is null))
            child.Destroy();

        CharmCardViews = [];
        var road = ConfigsData.ProgressionRoad;
        // The index also picks the realm's name from the funnel's biomes in AddRealm, so both
        // lists must keep the same order.
        foreach (var (realm, stretch) in road.BiomeRewards.Index())
        {
            var boxes = stretch
                .DungeonRewards.Where(reward => reward?.RewardType == DungeonRewardType.CharmUnlock)
                .Select(reward => reward.Charms)
                .ToList();
            // Counted before the default charms are added, so they alone do not give the first
            // realm a section. With two boxes, the first realm passes on three lists.
            if (boxes.Count > 0)
                AddRealm(realm, realm == 0 ? boxes.Prepend(road.DefaultCharms) : boxes);
        }
    }

    public void ShowCharmInfoPopup(CharmData charm, CharmCardView card)
    {
        // The effects come back only through the popup's Closed event, so the popup has to be
        // dismissed by its Close method.
        EnableCharmsFx(false);
        var popup = GetCharmInfoPopupPrefab(charm.CharmConfig).Instantiate(Node);
        popup.Node.LocalPosition = popup.Node.LocalPosition with { Z = PopupDepth };
        popup.Setup(charm, card);
        popup.Closed += () => EnableCharmsFx(true);
    }

    public static ITemplate<CharmInfoPopup> GetCharmInfoPopupPrefab(CharmConfig charm) =>
        CharmInfoPopup.TemplateFor(charm.Rarity);

    /// <summary>
    /// The card of a charm not yet unlocked may have no visual, and a visual may have no effect;
    /// both are passed over.
    /// </summary>
    public void EnableCharmsFx(bool enable) =>
        CharmCardViews.ForEach(card => card.CharmVisual?.RarityFx?.SetActive(enable));

    public void UpdateCards() => CharmCardViews.ForEach(card => card.UpdateView());

    private void AddRealm(int realm, IEnumerable<IReadOnlyList<CharmConfig>> boxes)
    {
        Container.SectionHeader().Text = Service.Level.Funnel.Biomes[realm].DisplayedNameLocalized;
        var content = Container.Grid(Columns, CharmCardView.Size.X, CharmCardView.Size.Y, Spacing);
        // Unlocked charms come first, as true sorts above false when descending, and then rarity
        // ascends. The sort is stable, so ties keep the order of the boxes and, within a box, of
        // the configs. A charm in two boxes gets two cards.
        var charms = boxes
            .SelectMany(box => ConfigsData.CharmConfigs.Configs.Where(box.Contains))
            .OrderByDescending(charm => charm.IsUnlocked)
            .ThenBy(charm => charm.Rarity);
        foreach (var charm in charms)
        {
            var card = ConfigsData.CharmsConfig.GetCardViewPrefab(charm.Rarity).Instantiate(content.Node);
            card.Setup(this, charm, isInFavoritesPanel: false);
            CharmCardViews.Add(card);
        }
    }
}
