/*
 * Shows a quest's state and lets the player claim it. SetUp ties the row to a QuestListener, whose
 * progress events lead to UpdateView, as do enabling the row and claiming. UpdateView either draws
 * the final state at once or animates the bar first and then calls itself to draw that state.
 */
namespace Pipblade.Game.UI.Lobby.QuestList;

/// <summary>One quest's row: its task, its bar, its reward and the button that claims it.</summary>
public sealed partial class QuestItemView : Component
{
    private const float ProgressAnimationDuration = 0.4f;

    private QuestListener? _questListener;

    public QuestListener QuestListener =>
        _questListener ?? throw new InvalidOperationException("The row has no quest yet.");

    /// <summary>
    /// Meant for one call per row: it subscribes to the new quest without leaving an earlier one.
    /// </summary>
    public void SetUp(QuestListener quest)
    {
        _questListener = quest;
        quest.OnProgressChanged += ListenProgressChanged;
        UpdateView(quest, withAnimation: false);
    }

    /// <summary>
    /// Can run before SetUp, in which case the null quest makes UpdateView return at once.
    /// </summary>
    protected override void OnEnable() => UpdateView(_questListener, withAnimation: true);

    protected override void OnDestroy() => _questListener?.OnProgressChanged -= ListenProgressChanged;

    private void ListenProgressChanged(QuestListener quest) => UpdateView(quest, withAnimation: true);

    private void UpdateView(QuestListener? quest, bool withAnimation)
    {
        if (quest is null)
            return;

        _icon.Picture = quest.QuestDataConfig.Icon ?? Theme.Icon("Scroll");
        _descriptionText.Text = quest.FormattedDescription;
        _rewardAmountText.Text = quest.GetRewardText().Replace("+", "");
        _claimedOverlayImage.SetActive(quest.IsClaimed);
        // Stops a running fill before either path goes on, so an older tween cannot overwrite the
        // newer value.
        _bar.KillTweens();
        if (withAnimation)
        {
            // Starts from the fill now shown, so an interrupted animation carries on without a
            // jump. The count is cut to a whole number: a fill of 0.57 with a target of 10 reads
            // 5/10. The closing call replaces it with the exact progress.
            Tween
                .Between(
                    _bar.Value,
                    quest.Progress01,
                    ProgressAnimationDuration,
                    fill => ShowProgress(quest, (int)(fill * quest.TargetProgress), fill)
                )
                .For(_bar)
                .OnComplete(() => UpdateView(quest, withAnimation: false));
            // Leaves the button, checkmark, amount and tone as they were until the bar has
            // finished.
            return;
        }

        ShowProgress(quest, quest.CurrentProgress, quest.Progress01);
        _claimButton.SetActive(quest.IsReadyToClaim);
        _checkmarkImage.SetActive(quest.IsClaimed);
        _rewardAmountText.SetActive(!quest.IsClaimed);
        _backgroundImage.Tone = quest.IsReadyToClaim ? Tone.Violet : Tone.Panel;
    }

    private void ShowProgress(QuestListener quest, int progress, float fill)
    {
        _bar.Value = fill;
        _bar.Label.Text = $"{progress}/{quest.TargetProgress}";
    }

    /// <summary>A row has no claim animation of its own: the prize's coins fly from the row instead.</summary>
    public void ShowClaimAnimation() { }

    private void OnClaimButtonClicked()
    {
        // A refused claim changes nothing: no coins, redraw or save.
        if (!QuestListener.TryClaim())
            return;

        (QuestListener.QuestTarget.Reward as AddCurrencyEffectReward)?.SpawnFlyingCurrency(Node.Position);
        UpdateView(QuestListener, withAnimation: false);
        Service.Save.Commit();
    }
}
