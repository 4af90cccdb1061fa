namespace Pipblade.Game.UI.Battle.Boons;

/// <summary>The row of blessings beside the player's health.</summary>
public sealed class BlessingsGameplayView : Component
{
    private List<BlessingGameplayView> _blessingViews = [];

    public static BlessingsGameplayView Build(SceneObject parent)
    {
        var view = parent.Child<BlessingsGameplayView>("Blessings");
        view.AsRow(6f, Anchor.Left);
        view._blessingViews =
        [
            .. ConfigsData.BlessingsConfig.NormalBlessings.Select(blessing =>
                BlessingGameplayView.Build(view, blessing)
            ),
        ];
        return view;
    }

    public BlessingGameplayView? GetBlessingView(BlessingConfig blessing) =>
        _blessingViews.Find(view => view.BlessingConfig == blessing);

    public void UpdateBlessings() => _blessingViews.ForEach(Refresh);

    public void UpdateBlessing(string blessingName)
    {
        if (_blessingViews.Find(view => view.BlessingConfig.Name == blessingName) is { } view)
            Refresh(view);
    }

    protected override void OnCreate() => UpdateBlessings();

    private static void Refresh(BlessingGameplayView view)
    {
        if (Service.BlessingsService.AllBlessingsData.TryGetValue(view.BlessingConfig.Name, out var data))
            view.UpdateState(data);
    }
}
