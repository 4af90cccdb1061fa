/*
 * Fills a gear page with one card for each combination that has upgrade data, then orders and
 * draws them. Build creates the cards and records them by type; OnCreate uses that record to sort
 * and set them up.
 */
namespace Pipblade.Game.UI.Collection.Combos;

/// <summary>The gear screen's page of combinations, from the weakest to the strongest.</summary>
public sealed class ComboSetsReskinnedView : GearTab
{
    private readonly Dictionary<CombinationType, CombinationInCollectionReskinnedView> _cards = [];

    public static ComboSetsReskinnedView Build(SceneObject parent)
    {
        var page = BuildPage<ComboSetsReskinnedView>(parent);
        var grid = page.BuildCardGrid();
        foreach (
            var data in ConfigsData.CombinationsConfig.CombinationDatas.Where(data =>
                data.CombinationUpgrade is not null
            )
        )
            page._cards[data.Type] = CombinationInCollectionReskinnedView.Build(grid, data.Type);
        page._cards.GetValueOrDefault(CombinationType.Pair)?.TutorialTarget(ButtonName.PairCombinationUpgradeButton);
        return page;
    }

    protected override void OnCreate()
    {
        // Each card goes behind those sent before it, so finders listed A, B, C end up as C, B, A
        // from the back. Finders without a card are skipped.
        foreach (var finder in Service.Combinations.CombinationFinders)
            _cards.GetValueOrDefault(finder.CombinationType)?.Node.SendToBack();
        foreach (var card in _cards.Values)
            card.Setup();
    }
}
