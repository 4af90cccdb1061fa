/*
 * Offers a currency reward plain or doubled, and pays through Grant whichever is taken. After
 * Setup, the continue button leads there through OnContinue with the amount, and the video button
 * through OnVideoResult with twice the amount. _isGranted is the guard both share. After paying,
 * Grant sends icons flying, and the flight closes the window.
 */
namespace Pipblade.Game.UI.Rewards.Items;

/// <summary>The road's offer of a currency reward: take it as it is, or doubled for a video. It pays once.</summary>
public sealed class CurrencyRVRewardsDoubleWindow : Window
{
    private const int Multiplier = 2;

    private CurrencyProgressionRewardView _currencyProgressionReward = null!;
    private Label _offerText = null!;
    private RewardVideoButton _claimButton = null!;
    private KitButton _continueButton = null!;

    private CurrencyType _currencyType;
    private int _amount;
    private bool _isGranted;

    /// <summary>The reward is in the wallet. The window closes a little later.</summary>
    public event Action? Granted;

    public void Setup(CurrencyType currencyType, int amount)
    {
        (_currencyType, _amount) = (currencyType, amount);
        // Build gives the button the gems placement, so only coins are switched here; a further
        // currency would keep the gems one.
        if (currencyType == CurrencyType.Coins)
            _claimButton.RvPlacement = RVPlacement.ProgressionCoinsDouble;
        _currencyProgressionReward.Setup(currencyType, amount, isUiSpace: true);
        var icon = ConfigsData.Wallet.GetCurrencyData(currencyType).TextSpriteId;
        // For a reward of 50 the offer reads 100, the sum paid after a video.
        _offerText.Text = Texts.Format("Doubling.Hint", $"{icon}{amount * Multiplier}");
    }

    [Template]
    private static CurrencyRVRewardsDoubleWindow Build()
    {
        var window = Composing.Root<CurrencyRVRewardsDoubleWindow>().Stretch();
        var popup = window.PopupColumn("Doubling.Title", width: 820f, spacing: 24f);
        var stage = popup.Child("Reward").Sized(460f);
        stage.Rays(Tone.Gold.Light.WithAlpha(0.6f), 620f).At(0f, 30f);
        window._currencyProgressionReward = ConfigsData
            .ProgressionRoad.CurrencyRewardView.Instantiate(stage)
            .Scaled(1.4f);
        window._offerText = popup.Label(TextStyle.Heading);
        window._claimButton = popup
            .RewardVideoButton(
                "Doubling.Offer",
                RVPlacement.ProgressionGemsDouble,
                window.OnVideoResult,
                oneTimeOnly: true
            )
            .Named("Double")
            .Sized(520f, 150f);
        window._continueButton = popup
            .Button("Common.Continue", Tone.Green, window.OnContinue)
            .Named("Continue")
            .Sized(420f, 120f);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void OnContinue() => Grant(_amount);

    private void OnVideoResult(bool isEarned)
    {
        if (isEarned)
            Grant(_amount * Multiplier);
        // After a video that was not earned nothing has been granted, so the button is enabled
        // again; after a payment it stays off.
        _claimButton.SetButtonState(!_isGranted);
    }

    private void Grant(int amount)
    {
        if (_isGranted)
            return;

        // Set before anything is paid or raised, so a second call, from a Granted handler or the
        // other button, stops at the check above.
        _isGranted = true;
        _continueButton.Interactable = false;
        _claimButton.SetButtonState(false);
        Service.Wallet.Add(_currencyType, amount, TransactionPlacement.ProgressionCurrencyDouble);
        // Raised after the reward has been added to the wallet, so handlers can count on it being
        // there.
        Granted?.Invoke();
        ResourcesWindow.FindOrOpen();

        // The first icon to arrive closes the offer. So does the flight's end, in case none flies.
        var flight = Service.UI.CreateWindow<FlyingCurrencyWindow>(WindowGroup.Overlay);
        // Attached before the start, so a flight that ends at once still closes the window.
        flight.OnAnimationFinished += Close;
        flight.StartAnimation(
            _currencyType,
            _currencyProgressionReward.Node.Position,
            _amount,
            onObjectFlyComplete: Close
        );
    }
}
