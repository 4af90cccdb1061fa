/*
 * Hosts ChestRewardContent in a full-screen window: Setup hands it the pictures and rewards
 * together with the window itself, so that the content can call Close when the player has
 * finished.
 */
namespace Pipblade.Game.UI.Rewards.Chests;

/// <summary>The screen on which a chest is opened. What it held has been given already.</summary>
public sealed class ChestRewardAnimWindow : Window
{
    private ChestRewardContent _chestRewardContent = null!;

    public void Setup(
        Picture packIcon,
        Picture packOpenIcon,
        IReadOnlyList<LootboxRewardResult> rewardsResults,
        bool hasDoubleRVReward
    ) => _chestRewardContent.Setup(packIcon, packOpenIcon, rewardsResults, this, hasDoubleRVReward);

    /// <summary>
    /// Commits the save before the window goes, whether the content or another caller closes it.
    /// </summary>
    public override void Close()
    {
        Service.Save.Commit();
        base.Close();
    }

    [Template]
    private static ChestRewardAnimWindow Build()
    {
        var window = Composing.Root<ChestRewardAnimWindow>().Stretch();
        window.Backdrop();
        window._chestRewardContent = ChestRewardContent.Build(window);
        return window.With(new ScaleWithFadeWindowFader { Target = window._chestRewardContent.Node, Scale = 1f });
    }
}
