namespace Pipblade.Game.UI.Collection.StatRows;

/// <summary>A column with a row for each of the given upgrades.</summary>
public sealed class UpgradesList : Component
{
    public IReadOnlyList<UpgradeData> UpgradeDatas { get; init; } = [];

    protected override void OnCreate()
    {
        Node.DestroyChildren();
        foreach (var upgrade in UpgradeDatas)
            UpgradeView.Template.Instantiate(Node).Init(upgrade);
    }
}
