namespace Pipblade.Game.UI.Collection.CharmPage;

/// <summary>The gear screen's page of charms and favourites.</summary>
public sealed class CharmsTabView : GearTab, ICharmsTab
{
    public static CharmsTabView Build(SceneObject parent)
    {
        var page = BuildPage<CharmsTabView>(parent);
        // PENDING(CharmsCollectionView): CharmsCollectionView.Build(page.Content);
        return page;
    }
}
