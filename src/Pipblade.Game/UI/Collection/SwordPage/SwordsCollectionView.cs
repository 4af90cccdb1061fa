namespace Pipblade.Game.UI.Collection.SwordPage;

/// <summary>Fills its node with a card for every sword that the service knows: the first sword, then the rest by rarity.</summary>
public sealed class SwordsCollectionView : Component
{
    public List<SwordCardView> SwordCardViews { get; private set; } = [];

    public void Init()
    {
        SetupCards();
        foreach (var (index, card) in SwordCardViews.Index())
            card.Node.SiblingIndex = index;
        ResourcesWindow.FindOrOpen();
    }

    /// <summary>A card for every sword, the first sword of all in front and the rest by rarity.</summary>
    public void SetupCards()
    {
        Node.DestroyChildren();
        SwordCardViews =
        [
            .. ConfigsData
                .SwordConfigs.Configs.OrderByDescending(sword => sword == ConfigsData.SwordsConfig.InitialSword)
                .ThenBy(sword => sword.SwordRarity)
                .Select(Service.Sword.GetSwordData)
                .OfType<SwordData>()
                .Select(AddCardView),
        ];
        MarkEquipped();
    }

    public void EquipSword(SwordConfig sword)
    {
        Service.Sword.EquipSword(sword);
        MarkEquipped();
        Service.Save.Commit();
    }

    private SwordCardView AddCardView(SwordData sword)
    {
        var card = SwordCardView
            .TemplateFor(sword.SwordConfig.SwordRarity)
            .Instantiate(Node)
            .Named(sword.SwordConfig.Name);
        card.Setup(this, sword);
        return card;
    }

    private void MarkEquipped()
    {
        foreach (var card in SwordCardViews)
        {
            if (card.SwordConfig == Service.Sword.EquippedSwordData?.SwordConfig)
                card.SetEquipped();
            else
                card.SetUnequipped();
        }
    }
}
