namespace Pipblade.Game.UI.Collection.RunePage;

/// <summary>The runes page of the gear screen.</summary>
public sealed class RunesTabView : GearTab
{
    /// <summary>The earlier collection, for a page that is built with it. The reskinned one fills itself.</summary>
    public RunesCollectionView? RunesCollectionView { get; set; }

    public static RunesTabView Build(SceneObject parent)
    {
        var page = BuildPage<RunesTabView>(parent);
        page.BuildCardGrid().Add<RunesCollectionReskinnedView>();
        return page;
    }

    protected override void OnCreate() => RunesCollectionView?.Init();
}
