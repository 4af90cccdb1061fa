/*
 * Shows one row of a chest's contents: an icon, the total range, and an info button for random
 * shards. ChestDetailsWindow makes one from Template per reward and calls Setup. The button opens
 * the bubble through ShowInfoPopup, which also starts the watch during which OnUpdate looks for a
 * press.
 */
namespace Pipblade.Game.UI.Rewards.Chests;

/// <summary>How much of one thing a chest holds. For shards left to chance, a bubble gives the odds.</summary>
public sealed class ChestRewardAmountView : Component
{
    private const float HideWatchDuration = 60f;

    private Label _rewardAmountText = null!;
    private Button _infoButton = null!;
    private Node _infoBubble = null!;
    private Label _infoBubbleText = null!;
    /// <summary>
    /// Negative infinity means no watch, since no elapsed time is at or below it.
    /// </summary>
    private float _hideWatchEnd = float.NegativeInfinity;

    public static ITemplate<ChestRewardAmountView> Template { get; } = new Template<ChestRewardAmountView>(Build);

    public void Setup(RewardAmountGroup rewardAmountGroup, LootboxReward reward)
    {
        // Amount per draw times number of draws, lowest with lowest and highest with highest. With
        // 5 to 10 each and 2 to 3 draws the row reads 10-30; equal ends give a single number.
        var (each, draws) = (reward.GetAmount(), rewardAmountGroup.GetPredictedAmountRange());
        var (low, high) = (each.X * draws.X, each.Y * draws.Y);
        _rewardAmountText.Text = reward.GetRewardTextIconId() + (low == high ? $"{low}" : $"{low}-{high}");
        _infoButton.SetActive(reward is DiceShardsRandomLootboxReward or RuneShardsRandomLootboxReward);
        _infoBubbleText.Text = reward.GetInfoText();
        // Build leaves the bubble unhidden, so Setup has to put it away.
        HideInfoPopup();
    }

    /// <summary>For a minute from now, the next press anywhere takes the bubble away again.</summary>
    public void ShowInfoPopup()
    {
        _infoBubble.SetActive(true);
        _hideWatchEnd = Time.Elapsed + HideWatchDuration;
    }

    public void HideInfoPopup()
    {
        _hideWatchEnd = float.NegativeInfinity;
        _infoBubble.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Time.Elapsed <= _hideWatchEnd && _infoBubble.IsActive && Pointer.WasPressed)
            HideInfoPopup();
    }

    [Template]
    private static ChestRewardAmountView Build()
    {
        var row = Composing.Root<ChestRewardAmountView>().Sized(400f, 112f);
        row.Well().Stretch();
        row._rewardAmountText = row.Label(TextStyle.Number with { Size = 52f })
            .Stretch((26f, 0f, 96f, 0f))
            .Aligned(Anchor.Left);
        row._infoButton = row.RoundButton("Info", row.ShowInfoPopup).At(Anchor.Right, -54f).Sized(72f).Blocking(12f);
        var bubble = row.Bubble().Pin(Anchor.Top, 0f, 4f).Pivoted(Anchor.Bottom).Wide(400f).FitHeight().PoppingIn();
        bubble.AsColumn(padding: 32f);
        (row._infoBubble, row._infoBubbleText) = (bubble.Node, bubble.Label(TextStyle.Small));
        return row;
    }
}
