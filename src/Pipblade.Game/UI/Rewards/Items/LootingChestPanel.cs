/*
 * Lists the latest loot results in a card grid, filled when the panel starts and again on each
 * call to PrepareRewards.
 */
namespace Pipblade.Game.UI.Rewards.Items;

/// <summary>The cards of the loot that the last battle dropped.</summary>
public sealed class LootingChestPanel : Component
{
    private RewardGrid _cards = null!;

    public static LootingChestPanel Build(SceneObject parent, float width, float height)
    {
        var panel = parent.Child<LootingChestPanel>().Sized(width, height);
        panel._cards = RewardGrid.Build(panel, width, height);
        return panel;
    }

    public void PrepareRewards()
    {
        // Clearing first lets a repeated call replace the cards instead of doubling them.
        _cards.Clear();
        foreach (var (_, result) in Service.LootService.LatestRewardResults) result.GetProgressionRewardView(_cards.Layout.Node);
        _cards.Fit();
    }

    protected override void OnStart() => PrepareRewards();
}
