/*
 * Presents a won round, counts up the Essence that it earns, and pays that Essence on closing.
 * OnCreate sets the title and starts AnimateRewards, which queues a row for the round and perhaps
 * one for unused throws. The counting is only display: the wallet changes in Close, whichever way
 * the window is closed.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Results;

/// <summary>The results of a round that the player came through. It pays the round's Essence as it closes.</summary>
public partial class PvpRoundCompletedWindow : Window
{
    // The shop's clock is already running, so the count is brisk.
    private const float ShowRewardsDelay = 1f;
    private const float BetweenCountingDelay = 0.1f;
    private const float ContinueButtonAppearDelay = 0.3f;
    private const float PunchScalePower = 0.15f;

    /// <summary>
    /// Null in a derived window whose layout has its own headline; OnCreate then skips it.
    /// </summary>
    private Label? _titleText;
    private RectNode _rewardsContainer = null!;

    protected KitButton ContinueButton { get; set; } = null!;

    public static int GetRoundRewardsAmount() => PvPGameModeConfig.Current.PvpRewardForRound;

    /// <summary>
    /// With 3 throws left at 2 Essence each this gives 6.
    /// </summary>
    public static int GetThrowsRewardsAmount() =>
        Service.PvpService.ThrowsLeft * PvPGameModeConfig.Current.PvpRewardPerThrow;

    public virtual void OnContinue()
    {
        ContinueButton.Interactable = false;
        Close();
    }

    public override void Close()
    {
        // A repeated call while the window is closing stops here, so the Essence is paid once.
        if (IsClosing)
            return;

        // The amounts are worked out again here, so ThrowsLeft must not change while the window is
        // open, or the payment would differ from the rows.
        Service.Wallet.Add(
            CurrencyType.Essence,
            GetRoundRewardsAmount() + GetThrowsRewardsAmount(),
            TransactionPlacement.PvpRoundCompleted
        );
        base.Close();
    }

    protected override void OnCreate()
    {
        _titleText?.Text = PvpScreens.RoundText("Pvp.RoundQualified");
        AnimateRewards();
    }

    protected override void OnWindowOpened() => Service.Audio.PlaySound(ConfigsData.Feedbacks.LevelWinSound);

    protected virtual void AnimateRewards()
    {
        var timeline = new Timeline().For(this).AppendInterval(ShowRewardsDelay);
        AppendRow(timeline, "CrossedSwords", "Enemy defeated:", GetRoundRewardsAmount());
        if (Service.PvpService.ThrowsLeft > 0)
            AppendRow(timeline, "Throw", "Per each throws left:", GetThrowsRewardsAmount());
        // Appended last, so the button appears only after all the counting.
        timeline.AppendInterval(ContinueButtonAppearDelay).Append(ContinueButton.Node.Parent?.GrowIn());
    }

    protected RewardView CreateRewardView() => RewardView.Build(_rewardsContainer);

    private void AppendRow(Timeline timeline, string icon, string descriptionKey, int amount)
    {
        var essence = ConfigsData.Wallet.GetCurrencyData(CurrencyType.Essence).TextSpriteId;
        var row = CreateRewardView();
        row.Setup(Theme.Icon(icon), Texts.Get(descriptionKey), $"{essence}0");
        timeline.Append(row.Node.GrowIn());

        // Queues one step per unit, each with its own number, sound and punch: an amount of 3
        // shows 0, 1, 2, 3. The time therefore grows with the amount, and zero leaves the row at
        // 0.
        foreach (var shown in Enumerable.Range(1, amount))
        {
            timeline
                .AppendCallback(() => row.ValueText.Text = $"{essence}{shown}")
                .AppendCallback(() => Service.Audio.PlaySound(nameof(AudiosConfig.DiceCount)))
                .Append(row.ValueText.Node.PunchScale(PunchScalePower, BetweenCountingDelay));
        }
    }
}
