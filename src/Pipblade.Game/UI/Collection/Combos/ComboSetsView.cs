namespace Pipblade.Game.UI.Collection.Combos;

/// <summary>The plainer page of combinations, whose cards are upgraded on the spot. Neither gear window uses it.</summary>
public sealed class ComboSetsView : Component
{
    private RectNode _combinationsContainer = null!;

    [Template]
    public static ComboSetsView Build()
    {
        var view = Composing.Root<ComboSetsView>().Stretch();
        var list = view._combinationsContainer = view.Well().Stretch().ScrollList().Content;
        foreach (
            var data in ConfigsData.CombinationsConfig.CombinationDatas.Where(data =>
                data.CombinationUpgrade is not null
            )
        )
            CombinationInCollectionView.Build(list, data.Type);
        return view;
    }

    protected override void OnStart()
    {
        // The lesson on this page upgrades the pair, so its first level must be in reach.
        var pair = new UpgradableCombination(CombinationType.Pair);
        pair.Progress.ComboTokens = Math.Max(pair.Shards, pair.Data.CombinationUpgrade?.GetUpgradeTokensAmount(0) ?? 0);
        foreach (
            var card in _combinationsContainer.GetAllInChildren<CombinationInCollectionView>(includeInactive: true)
        )
            card.Setup(forProgressionAnim: false);
    }
}
