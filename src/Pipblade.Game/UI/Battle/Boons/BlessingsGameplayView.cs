/*
 * Makes one view for each normal blessing in the config and copies the service's current data into
 * them on request. The views are built once and never reordered here; a blessing that is not
 * active is hidden by its own view.
 */
namespace Pipblade.Game.UI.Battle.Boons;

/// <summary>The column of blessings down the battle's left edge.</summary>
public sealed class BlessingsGameplayView : Component
{
    private List<BlessingGameplayView> _blessingViews = [];

    public static BlessingsGameplayView Build(SceneObject parent)
    {
        var view = parent.Child<BlessingsGameplayView>("Blessings");
        view.AsColumn(6f, Anchor.Left);
        view._blessingViews =
        [
            .. ConfigsData.BlessingsConfig.NormalBlessings.Select(blessing =>
                BlessingGameplayView.Build(view, blessing)
            ),
        ];
        return view;
    }

    /// <summary>
    /// Compares config references, unlike UpdateBlessing, which goes by name; null when the
    /// blessing has no view here.
    /// </summary>
    public BlessingGameplayView? GetBlessingView(BlessingConfig blessing) =>
        _blessingViews.Find(view => view.BlessingConfig == blessing);

    public void UpdateBlessings() => _blessingViews.ForEach(Refresh);

    public void UpdateBlessing(string blessingName)
    {
        if (_blessingViews.Find(view => view.BlessingConfig.Name == blessingName) is { } view)
            Refresh(view);
    }

    protected override void OnCreate() => UpdateBlessings();

    /// <summary>
    /// Looks the data up by name. A blessing without data keeps its present state, which is hidden
    /// if it was never updated.
    /// </summary>
    private static void Refresh(BlessingGameplayView view)
    {
        if (Service.BlessingsService.AllBlessingsData.TryGetValue(view.BlessingConfig.Name, out var data))
            view.UpdateState(data);
    }
}
