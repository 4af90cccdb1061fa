/*
 * Shows one star's result as a description with a tick, a cross or the reward still due. Build
 * makes the parts once, Setup picks which of them show, and UpdateRewardAmount can then rewrite
 * the amount alone.
 */
namespace Pipblade.Game.UI.Battle.Results;

/// <summary>A star's line on a results screen: its reward while that is due, else a tick or a cross.</summary>
public sealed class StarRewardView : Component
{
    private Label _descriptionText = null!;
    private Node _completedBeforeIcon = null!;
    private Node _failedIcon = null!;
    private string _currencySpriteId = "";

    public Label RewardText { get; private set; } = null!;

    public void Setup(
        string description,
        bool wasCompleted,
        bool wasRewarded,
        CurrencyType currencyType,
        int rewardAmount,
        bool wasFailed
    )
    {
        _descriptionText.Text = description;
        // Stored before UpdateRewardAmount runs below, since every amount is written after this
        // sprite.
        _currencySpriteId = ConfigsData.Wallet.GetCurrencyData(currencyType).TextSpriteId;
        // With wasFailed false just one of the three shows: completed and rewarded gives the tick,
        // completed but not rewarded the reward, not completed the cross. A true wasFailed adds
        // the cross to either completed case.
        _completedBeforeIcon.SetActive(wasCompleted && wasRewarded);
        _failedIcon.SetActive(!wasCompleted || wasFailed);
        RewardText.SetActive(wasCompleted && !wasRewarded);
        UpdateRewardAmount(rewardAmount);
    }

    public void UpdateRewardAmount(int amount) => RewardText.Text = $"{_currencySpriteId}{amount}";

    [Template]
    private static StarRewardView Build()
    {
        var view = Composing.Root<StarRewardView>().Sized(880f, 112f);
        var row = view.Strip().Stretch().Row(12f).Stretch((28f, 0f, 20f, 8f));
        view._descriptionText = row.Label(TextStyle.Small).Sized(100f, 92f).Flex(1f).Aligned(Anchor.Left);
        view.RewardText = row.Label(TextStyle.Number);
        view._completedBeforeIcon = row.Icon("Check", 68f).Node;
        view._failedIcon = row.Icon("Cross", 68f).Node;
        return view;
    }
}
