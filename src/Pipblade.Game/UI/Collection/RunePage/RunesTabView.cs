namespace Pipblade.Game.UI.Collection.RunePage;

/// <summary>The gear screen's page of runes.</summary>
public sealed class RunesTabView : GearTab
{
    public static RunesTabView Build(SceneObject parent)
    {
        var page = BuildPage<RunesTabView>(parent);
        // PENDING(RunesCollectionReskinnedView): page.BuildCardGrid().Add<RunesCollectionReskinnedView>();
        return page;
    }
}
