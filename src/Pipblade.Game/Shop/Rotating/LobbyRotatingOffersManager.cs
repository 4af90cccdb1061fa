/*
 * Build creates the three buttons, OnCreate gathers the unlocked ones into a list, and OnUpdate
 * moves on to the next of them whenever the configured interval has passed. Unlocks are checked in
 * OnCreate alone, so an offer unlocked later does not join this instance.
 */
namespace Pipblade.Game.Shop.Rotating;

/// <summary>Lets the buttons of the rotating offers take turns in one place of the lobby.</summary>
public sealed class LobbyRotatingOffersManager : Component
{
    /// <summary>
    /// Lasts for each half of a change: one second out, then one second in.
    /// </summary>
    private const float FadeDuration = 1f;

    private readonly List<RotatingOfferButton> _rotatingOfferButtons = [];
    private RotatingOfferButton _diceOffer = null!;
    private RotatingOfferButton _runeOffer = null!;
    private RotatingOfferButton _combinationOffer = null!;
    /// <summary>
    /// Points into the list of unlocked buttons, not into the three that were built.
    /// </summary>
    private int _currentOfferIndex;
    private float _lastRotationTime;

    public static LevelProgress DiceOfferUnlockLevel =>
        SlowerPaceRemoteConfig.Config.IsEnabled ? new(2, 1, 1) : new(1, 4, 1);

    public static LobbyRotatingOffersManager Build(SceneObject parent)
    {
        var carousel = parent.Child<LobbyRotatingOffersManager>().Sized(136f);
        carousel._diceOffer = RotatingOfferButton.Build<DicePurchaseRewardView>(
            carousel,
            RotatingOfferButton.RotatingOfferType.Dice
        );
        carousel._runeOffer = RotatingOfferButton.Build<RunePurchaseRewardView>(
            carousel,
            RotatingOfferButton.RotatingOfferType.Runes
        );
        carousel._combinationOffer = RotatingOfferButton.Build<CombinationPurchaseRewardView>(
            carousel,
            RotatingOfferButton.RotatingOfferType.Combinations
        );
        return carousel;
    }

    protected override void OnCreate()
    {
        _lastRotationTime = Time.UnscaledElapsed;
        // The order of these calls is the order of the turns.
        Join(_diceOffer, Service.Level.HighestCompletedLevel >= DiceOfferUnlockLevel);
        Join(_runeOffer, Service.RuneService.IsRuneMechanicsUnlocked());
        Join(_combinationOffer, Service.Combinations.IsCombinationsMechanicsUnlocked());
    }

    protected override void OnUpdate()
    {
        // A lone offer stays in view, and an empty list never reaches the modulo in Rotate.
        if (
            _rotatingOfferButtons.Count > 1
            && Time.UnscaledElapsed - _lastRotationTime >= ConfigsData.IAPConfig.LobbyRotatingOffersChangeInterval
        )
            Rotate();
    }

    private void Join(RotatingOfferButton button, bool isUnlocked)
    {
        // Compared before the button is added, so Count is the place it would take. With dice
        // locked and runes unlocked, runes find 0 and are shown; combinations then find 1 and stay
        // hidden.
        button.SetActive(isUnlocked && _rotatingOfferButtons.Count == _currentOfferIndex);
        if (isUnlocked)
            _rotatingOfferButtons.Add(button);
    }

    private void Rotate()
    {
        // The interval runs from the start of the fade, so both fades count towards it.
        _lastRotationTime = Time.UnscaledElapsed;
        var previous = _rotatingOfferButtons[_currentOfferIndex];
        // Wraps round: with three buttons, 2 is followed by 0.
        _currentOfferIndex = (_currentOfferIndex + 1) % _rotatingOfferButtons.Count;
        var next = _rotatingOfferButtons[_currentOfferIndex];
        previous
            .Group()
            .TweenAlpha(0f, FadeDuration)
            .OnComplete(() =>
            {
                // Swapped only when the old button has faded out, so the two are not shown
                // together. From(0f) makes the next one start invisible, even on its first turn.
                previous.SetActive(false);
                next.SetActive(true);
                next.Group().TweenAlpha(1f, FadeDuration).From(0f);
            });
    }
}
