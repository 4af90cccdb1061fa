namespace Pipblade.Game.UI.Collection.RunePage;

/// <summary>The plainer rune collection, by rarity. The gear screen uses <see cref="RunesCollectionReskinnedView"/> instead.</summary>
public sealed class RunesCollectionView : Component
{
    public List<RuneCardView> RuneCardViews { get; private set; } = [];

    public static RunesCollectionView Build(SceneObject parent) =>
        ScrapsCardView.BuildGrid(parent).Add<RunesCollectionView>();

    public void Init()
    {
        SetupCards();
        foreach (var (index, card) in RuneCardViews.Index())
            card.Node.SiblingIndex = index;
    }

    /// <summary>A card for every rune, the commonest first.</summary>
    public void SetupCards()
    {
        Node.DestroyChildren();
        RuneCardViews = [.. ConfigsData.RuneConfigs.Configs.OrderBy(rune => rune.RuneRarity).Select(AddCardView)];
    }

    private RuneCardView AddCardView(RuneConfig rune)
    {
        var card = RuneCardView.TemplateFor(rune.RuneRarity).Instantiate(Node).Named(rune.Name);
        card.Setup(rune);
        card.SetUnequipped();
        return card;
    }
}
