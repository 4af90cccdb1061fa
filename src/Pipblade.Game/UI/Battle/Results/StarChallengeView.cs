/*
 * Draws one star challenge and keeps the row in step with it for as long as the row lives. Setup
 * stores the data, draws it through Refresh and subscribes to the challenge's progress and to the
 * service's completed and failed events; OnDestroy takes those subscriptions off again.
 * SetCompleted changes looks alone, so a caller may show a state other than the record's until the
 * next Refresh.
 */
namespace Pipblade.Game.UI.Battle.Results;

/// <summary>One star challenge as a row: what it asks, how it stands and what it pays.</summary>
public sealed class StarChallengeView : Component
{
    private const float CheckmarkDuration = 0.2f;

    private Node _activeBg = null!;
    private Node _completedBeforeIcon = null!;
    private Label _descriptionText = null!;
    private Label _rewardText = null!;
    private Node _checkMarkIcon = null!;
    private Node _failIcon = null!;
    private KitButton _collectButton = null!;

    private StarChallengeData? _challengeData;
    /// <summary>
    /// Doubles as the sign that the handlers are attached: null means that there is nothing to
    /// detach.
    /// </summary>
    private StarChallenge? _followedChallenge;
    private bool _showClaimButton;
    private bool _showProgression;
    /// <summary>
    /// Used to look up the reward's amount; claiming goes by the realm in the data itself.
    /// </summary>
    private int _biomeId;

    public static StarChallengeView Build(SceneObject parent)
    {
        var view = parent.Strip().Named("StarChallenge").Tall(112f).Node.Add<StarChallengeView>();
        view._activeBg = view.Strip(Tone.Violet).Stretch().Hidden().Node;
        var row = view.Row(12f).Stretch((18f, 0f, 20f, 8f));

        var star = row.Icon("StarEmpty", 76f);
        // The full star and the cross are children laid over the empty star, so showing or hiding
        // them never shifts the rest of the row.
        view._completedBeforeIcon = star.Icon("Star").Stretch().Hidden().Node;
        view._failIcon = star.Icon("Cross", 60f).At(12f, -10f).Hidden().Node;
        view._descriptionText = row.Label(TextStyle.Small with { Size = 30f })
            .Sized(100f, 92f)
            .Flex(1f)
            .Aligned(Anchor.Left);
        view._rewardText = row.Label(TextStyle.Number with { Size = 38f });
        view._checkMarkIcon = row.Icon("Check", 68f).Hidden().Node;
        view._collectButton = row.Button("Common.Claim", Tone.Green, view.ClaimRewardButtonClick)
            .Named("ClaimStar")
            .Sized(180f, 96f)
            .Hidden();
        return view;
    }

    /// <summary>
    /// Null data leaves the row drawn as it was and subscribes to nothing.
    /// </summary>
    public void Setup(StarChallengeData? data, bool showClaimButton, bool showProgression, int biomeId)
    {
        (_challengeData, _showClaimButton, _showProgression, _biomeId) = (
            data,
            showClaimButton,
            showProgression,
            biomeId
        );
        Refresh();
        // Subscribes once at most, so setting up the same row again redraws it without stacking
        // handlers.
        if (data is null || _followedChallenge is not null)
            return;

        _followedChallenge = data.ChallengeEntry.Challenge;
        _followedChallenge.OnProgressChanged += Refresh;
        Service.StarChallengeService.OnChallengeCompleted += ListenChallengeCompleted;
        Service.StarChallengeService.OnChallengeFailed += ListenChallengeFailed;
    }

    public void SetCompleted(bool isCompleted)
    {
        // Touches no data: only the text colour, the violet backing and the full star change.
        _descriptionText.Color = isCompleted ? Color.White : Theme.SoftText;
        _activeBg.SetActive(isCompleted);
        _completedBeforeIcon.SetActive(isCompleted);
    }

    public void ClaimRewardButtonClick()
    {
        if (_challengeData is not { } data)
            return;

        Service.StarChallengeService.ClaimRewardForChallenge(data.BiomeId, data.ChallengeIndex, _collectButton.Node);
        // Swaps the price and button for the tick by hand, so that the tick can bounce in rather
        // than simply appear.
        _rewardText.SetActive(false);
        _collectButton.SetActive(false);
        ActivateCheckmark();
    }

    public void ActivateCheckmark()
    {
        _checkMarkIcon.SetActive(true);
        _checkMarkIcon.TweenScale(1f, CheckmarkDuration).From(Vector3.Zero).Eased(Ease.OutBounce);
    }

    protected override void OnDestroy()
    {
        if (_followedChallenge is null)
            return;

        // The service's events would otherwise hold on to the destroyed row and go on calling it.
        _followedChallenge.OnProgressChanged -= Refresh;
        Service.StarChallengeService.OnChallengeCompleted -= ListenChallengeCompleted;
        Service.StarChallengeService.OnChallengeFailed -= ListenChallengeFailed;
    }

    private void Refresh()
    {
        if (_challengeData is not { ChallengeEntry: var entry } data)
            return;

        _descriptionText.Text = entry.Challenge.GetDescription(entry.ChallengeConfig, _showProgression, data);
        SetCompleted(data.IsCompleted);
        _failIcon.SetActive(data.IsFailed);
        // Price and tick exclude each other: the price shows until the reward is claimed, the tick
        // from then on.
        _rewardText.SetActive(!data.IsRewardClaimed);
        _checkMarkIcon.SetActive(data.IsRewardClaimed);
        // Needs both the caller's leave and a claimable record; a results screen passes false and
        // so never offers the claim.
        _collectButton.SetActive(_showClaimButton && data.IsClaimable);
        // With no reward configured the text keeps whatever it held.
        if (ConfigsData.StarChallengesConfig.GetRewardForChallenge(data.ChallengeIndex, _biomeId) is { } reward)
            _rewardText.Text = $"{ConfigsData.Wallet.GetCurrencyData(reward.CurrencyType).TextSpriteId}{reward.Amount}";
    }

    private void ListenChallengeCompleted(StarChallengeData data)
    {
        // The service raises this for challenges in general, so each row has to pick out its own.
        if (data == _challengeData)
            SetCompleted(true);
    }

    private void ListenChallengeFailed(StarChallengeData data)
    {
        // A failure redraws the whole row, since SetCompleted does not touch the cross.
        if (data == _challengeData)
            Refresh();
    }
}
