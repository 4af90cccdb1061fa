/*
 * Runs the opening of a chest. Setup stores the results and listens for taps, and
 * TriggerAnimatorClick turns each tap into an animator trigger, a skip or the empty flag. The
 * animator's clips call back: OnRevealCardAnimatorEvent takes the next result, and
 * OnPackCompletedAnimatorEvent lays out the whole set. _currentRewardIndex is how far the reveal
 * has come, and _showedFinalTotalRewards lets the bonus offer follow. The listeners on _nextButton
 * change with the stage, so that one button advances, hurries and, when there is no offer, closes
 * the screen.
 */
namespace Pipblade.Game.UI.Rewards.Chests;

/// <summary>Opens a chest card by card as the player taps, lays all the cards out, and may offer to double them.</summary>
public sealed partial class ChestRewardContent : Component
{
    private const string Click = nameof(Click);
    private const string EmptyPack = nameof(EmptyPack);
    private const string HasBonusReward = nameof(HasBonusReward);
    private const string OpeningState = "PackOpenAnim";
    private const string SpittingState = "PackOpened_SpitElementAnim";

    /// <summary>
    /// A fraction of the clip: a 0.5-second clip is taken up again at 0.495 seconds, with its last
    /// moment still to play.
    /// </summary>
    private const float SkipTo = 0.99f;
    private const float PitchPerCard = 0.05f;
    private const float HighestPitch = 1.6f;
    private const float ScaleDuration = 0.25f;
    private const float BeforeScaleDelay = 0.5f;
    private const float ScaleDelay = 0.1f;
    private const float AfterGridDelay = 0.15f;
    private const float BonusRewardDelay = 0.5f;
    private const float BonusRewardDuration = 1f;
    private const int PrizesAmountToDecreaseGridSize = 6;
    private const float GridSizeDecreaseFactor = 0.9f;

    private readonly List<Tween> _tweens = [];
    private readonly List<ProgressionRewardView> _spawnedRewardViews = [];
    private IReadOnlyList<LootboxRewardResult> _rewards = [];
    private int _currentRewardIndex;
    private bool _showedFinalTotalRewards;
    private bool _hasBonusReward;
    private ChestRewardAnimWindow? _window;
    private ResourcesWindow? _resourcesWindow;

    /// <summary>Whether a tap hurries the animation that is playing.</summary>
    public bool CanSpeedUp { get; init; } = true;

    private int RewardsLeft => _rewards.Count - _currentRewardIndex;

    /// <summary>
    /// Call once per instance: the card index, the lists and the click listener carry over from an
    /// earlier call.
    /// </summary>
    public void Setup(
        Picture packIcon,
        Picture packOpenIcon,
        IReadOnlyList<LootboxRewardResult> rewardsResults,
        ChestRewardAnimWindow window,
        bool hasDoubleRVReward
    )
    {
        (_window, _rewards) = (window, rewardsResults);
        (_packIconImage.Picture, _packOpenIconImage.Picture) = (packIcon, packOpenIcon);
        ShowRewardsLeft();
        _resourcesWindow = Service.UI.TryGetWindow<ResourcesWindow>();
        _resourcesWindow?.Hide();
        _hasBonusReward = hasDoubleRVReward && rewardsResults.Count > 0;
        PickBonusReward();
        _nextButton.Clicked += TriggerAnimatorClick;
    }

    public void PickBonusReward() => _animator.SetBool(HasBonusReward, _hasBonusReward);

    public void TriggerAnimatorClick()
    {
        // All cards are out, so this tap asks for the end. It unsubscribes first. The flag, unlike
        // the trigger, is not reset, so a tap during the last card's clip still counts once the
        // open state is reached.
        if (RewardsLeft == 0)
        {
            _nextButton.Clicked -= TriggerAnimatorClick;
            _animator.SetBool(EmptyPack, true);
        }
        else if (
            CanSpeedUp && (_animator.CurrentState is OpeningState or SpittingState || _animator.IsTriggered(Click))
        )
            Skip();
        else
            _animator.Trigger(Click);
    }

    public void Skip()
    {
        if (_animator.NormalizedTime < 1f)
            _animator.Play(_animator.CurrentState, SkipTo);
    }

    public void OnRevealCardAnimatorEvent()
    {
        // Drops a tap still waiting, which would otherwise spit the next card straight after this
        // one.
        _animator.ResetTrigger(Click);
        if (RewardsLeft == 0)
            return;

        var result = _rewards[_currentRewardIndex++];
        ShowRewardsLeft();
        _revealedCardFrame.DestroyChildrenNow();
        var card = result.GetProgressionRewardView(_revealedCardFrame);
        card.RewardDetail?.SetUp(result);
        Herald(card);
    }

    public void OnPackCompletedAnimatorEvent() => SpawnTotalReward();

    public void SpawnTotalReward()
    {
        _tapInfoText.Key = "Common.TapToContinue";
        _tapInfoText.SetActive(!_hasBonusReward);
        if (CanSpeedUp)
            _nextButton.Clicked += SkipFinalImmediately;

        LayOutCards();
        // Each card starts 0.1 seconds after the one before, so the last tween ends last: with 4
        // cards at 0.5 + 0.3 + 0.25 = 1.05 seconds, and the final step comes 0.15 later. An empty
        // list has no last tween and goes on at once.
        if (_tweens.Count == 0)
            OnFinalRewardsShown();
        else
            _tweens[^1].OnComplete(() => Tween.After(AfterGridDelay, OnFinalRewardsShown).For(this));
        TryStartDiceUpgradeTutorial();
    }

    public void SkipFinalImmediately()
    {
        if (_showedFinalTotalRewards)
            return;

        _nextButton.Clicked -= SkipFinalImmediately;
        _tweens.ForEach(tween => tween.Complete());
    }

    public void GiveRVBonus(bool result)
    {
        if (!result)
            return;

        // BonusState animates this container, so the animator stops before it is hidden.
        _animator.Enabled = false;
        _bonusContainer.SetActive(false);
        _closeButton.Tone = Tone.Green;

        // There is at least one card, as an offer needs a reward. Four cards give steps of 0.25:
        // they double at 0.5, 0.75, 1 and 1.25 seconds, and the confetti follows at 1.5.
        var step = BonusRewardDuration / _spawnedRewardViews.Count;
        foreach (var (index, card) in _spawnedRewardViews.Index())
            Tween.After(BonusRewardDelay + step * index, card.ShowRVDoubleRewardAnim).Unscaled().For(this);
        Tween.After(BonusRewardDelay + BonusRewardDuration, () => _confettiFx.Play()).Unscaled().For(this);

        // The results were given before the screen opened, so applying each once more makes the
        // double.
        using var wholeBonus = Service.Save.HoldWrites();
        foreach (var reward in _rewards)
            reward.Apply();
        Service.Save.Commit();
    }

    public void Close()
    {
        if (_resourcesWindow.IsAlive())
            _resourcesWindow.Show();
        _window?.Close();
    }

    private static void TryStartDiceUpgradeTutorial()
    {
        if (!Service.DiceService.AnyAffordableDiceToUpgrade())
            return;

        var dice = ConfigsData.DiceServiceConfig;
        DiceLesson.TryStart(
            TimedUpgradesRemoteConfig.Config.IsEnabled ? dice.DiceUpgradeTutorial_Timed : dice.DiceUpgradeTutorial2
        );
    }

    private void ShowRewardsLeft()
    {
        _totalRewardInfo.Label.Text = $"{RewardsLeft}";
        _totalRewardInfo.SetActive(RewardsLeft > 0);
    }

    /// <summary>Light in the card's colour, and a chime that rises with every card. The rarest get confetti too.</summary>
    private void Herald(ProgressionRewardView card)
    {
        _rays.Color = card.Accent.Light.WithAlpha(_rays.Alpha);
        _halo.Color = card.Accent.Base.WithAlpha(_halo.Alpha);
        _sparkleFx.Play();
        // The index is already past this card, hence the minus one: the first plays at 1, the
        // second at 1.05, and from the 13th on the pitch stays at 1.6.
        var pitch = MathF.Min(1f + PitchPerCard * (_currentRewardIndex - 1), HighestPitch);
        Service.Audio.PlaySound(nameof(AudiosConfig.ProgressionCollectReward), pitch: pitch);
        Service.Feedbacks.Play(HapticType.Light);
        // The pattern groups Violet and Gold, so a currency card gets no confetti in either
        // colour.
        if (card is not CurrencyProgressionRewardView && card.Accent is Tone.Violet or Tone.Gold)
            _confettiFx.Play();
    }

    private void LayOutCards()
    {
        _cardsGrid.Clear();
        var grid = _cardsGrid.Layout;
        // Applies from seven cards up. The cells shrink from their present size, so a second call
        // would shrink them again.
        if (_rewards.Count > PrizesAmountToDecreaseGridSize)
            (grid.CellSize, grid.Padding) = (grid.CellSize * GridSizeDecreaseFactor, (5f, 0f));

        foreach (var (index, result) in _rewards.Index())
        {
            var card = result.GetProgressionRewardView(grid.Node).Scaled(0f);
            _spawnedRewardViews.Add(card);
            _tweens.Add(
                card.Node.TweenScale(1f, ScaleDuration)
                    .Eased(Ease.OutBack)
                    .Delayed(BeforeScaleDelay + index * ScaleDelay)
            );
        }

        _cardsGrid.Fit();
    }

    private void OnFinalRewardsShown()
    {
        _showedFinalTotalRewards = true;
        // Drops SkipFinalImmediately if it is still there, so that without an offer only Close is
        // left to answer a tap.
        _nextButton.ClearListeners();
        if (!_hasBonusReward)
        {
            _nextButton.Clicked += Close;
            return;
        }

        // Off during the offer, so a stray tap cannot end it.
        _nextButton.SetActive(false);
        _closeButton.SetActive(true);
        _rvButton.GiveRVOportunityOffer();
    }
}
