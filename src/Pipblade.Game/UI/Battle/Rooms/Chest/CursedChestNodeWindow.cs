/*
 * Plays the cursed chest: OnStart draws a chest and shows its odds, Deliver rolls the outcome and
 * sends the die to the bag, and Continue either closes the room or offers the choice again.
 * _isCursedDiceSelected carries the outcome from Deliver to OpenChest and OnContinueClicked, so it
 * must be set before either runs. The base class guards the choice and refuses to close while
 * Deliver is under way.
 */
namespace Pipblade.Game.UI.Battle.Rooms.Chest;

/// <summary>A chest that holds a good die or a cursed one. After a curse the player keeps it, and may try again.</summary>
public sealed partial class CursedChestNodeWindow : BargainNodeWindow
{
    private const string ChanceTextFormat = "{0}% Chance";
    private const string YouGotTextFormat = "You got a {0} Dice!";
    private const float DiceAppearDelay = 1f;
    private const float RiseDuration = 0.5f;
    private const float RiseHeight = 1.2f;
    private const float AdmireDuration = 1f;

    private float _cursedDiceChance;
    private bool _isCursedDiceSelected;

    protected override void OnStart()
    {
        // Chests with no reward left to receive are dropped before the weighted draw, so the good
        // outcome has something to give.
        var chest = Config
            .CursedChestsData.Where(data => data.DiceOfferConfig.GetReceivableRewards().Count > 0)
            .ToList()
            .RandomElementByWeight();
        _cursedDiceChance = chest.CursedDiceChance;
        _normalDiceChanceText.Text = Texts.Format(ChanceTextFormat, (1f - _cursedDiceChance).ToIntPercent());
        _cursedDiceChanceText.Text = Texts.Format(ChanceTextFormat, _cursedDiceChance.ToIntPercent());
        Offer(_normalDiceOfferView, chest.DiceOfferConfig);
        // Not through Offer, which would list only the receivable rewards: the cursed card takes
        // the config's full list.
        _cursedDiceOfferView.Setup(
            ShopOffersView,
            Config.CursedShopOfferConfig,
            [],
            Config.CursedShopOfferConfig.Rewards
        );
        SetGemsOption(chest.GemsOptionCurrencyPair, TransactionPlacement.CursedChestNode);
    }

    protected override async FrameTask Deliver(bool isPriceWaived)
    {
        // A waived price skips the roll, so Gems or a video always bring the good die. Otherwise,
        // with a chance of 0.3, a roll of 0.25 is cursed and one of 0.6 is not.
        _isCursedDiceSelected = !isPriceWaived && _cursedDiceChance >= Rng.Value;
        var offer = (SingleDiceShopOffer)
            (_isCursedDiceSelected ? _cursedDiceOfferView : _normalDiceOfferView).CurrentShopOffer;
        _choiceStep.SetActive(false);
        _continueButton.Interactable = false;
        // The outcome is already settled; the shake only holds it back for a second.
        await _chest.Node.ShakeRotation(new Vector3(0f, 0f, 7f), DiceAppearDelay, vibrato: 18, fadeOut: false);

        OpenChest(offer.DiceData.DiceConfig);
        var die = ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate(_chestRewardParent);
        die.Setup(offer.DiceData);
        die.LoopRotate();
        // The die grows and rises together for half a second, then hangs for one more before it
        // leaves for the bag.
        await new Timeline()
            .Append(die.Node.TweenScale(1f, RiseDuration).From(Vector3.Zero).Eased(Ease.OutBack))
            .Join(die.Node.TweenLocalMoveY(RiseHeight, RiseDuration).Eased(Ease.OutBack))
            .AppendInterval(AdmireDuration);
        // The reward's Apply is handed to the delivery and not called here. Awaiting the tracked
        // flight keeps IsDelivering true, so the room can't be finished before it ends.
        await ShopOffersView.Track(
            Delivery.ToBag(
                die,
                ShopOffersView.GameplayBagView,
                ShopOffersView.DiceMoveDuration,
                offer.LootboxRewardResult.Apply
            )
        );
    }

    /// <summary>
    /// Called from a finally block in the base class, so the button comes back even if Deliver
    /// throws.
    /// </summary>
    protected override void OnDelivered() => _continueButton.Interactable = true;

    private void OpenChest(DiceConfig material)
    {
        _chest.Picture = Theme.Picture(_isCursedDiceSelected ? "Rooms/Chest/Snarling" : "Rooms/Chest/Open");
        _chest.Node.PunchScale(0.12f, 0.3f, vibrato: 5);
        _youGotText.Text = Texts.Format(YouGotTextFormat, material.DiceMaterialNameLocalized);
        _youGotText.Color = _isCursedDiceSelected ? Tone.Red.Light : Tone.Gold.Light;
        _verdictText.Text = Texts.Get(_isCursedDiceSelected ? "CursedChest.Cursed" : "CursedChest.Lucky");
        // After a cursed die the same button leads back to the choice, and says so.
        _continueButton.Label.Key = _isCursedDiceSelected ? "CursedChest.ChooseAgain" : "Common.Continue";
        _resultStep.SetActive(true);
        (_isCursedDiceSelected ? Fx.Puff : Fx.Confetti).PlayAt(_chestRewardParent.Position, RectNode);
        Service.Audio.PlaySound(
            _isCursedDiceSelected
                ? nameof(AudiosConfig.EnemyAttackSound)
                : nameof(AudiosConfig.ProgressionCollectReward)
        );
    }

    /// <summary>
    /// A good die ends the room. After a curse the chest is shut and the choice reopened with the
    /// odds OnStart drew, as nothing is drawn anew.
    /// </summary>
    public void OnContinueClicked()
    {
        if (!_isCursedDiceSelected)
        {
            Close();
            return;
        }

        _chest.Picture = Theme.Picture(ClosedChest);
        _resultStep.SetActive(false);
        _choiceStep.SetActive(true);
        // Also clears the base's record that a choice was made; without that, Accept would return
        // at once and the reopened buttons would do nothing but leave.
        SetChoicesOpen(true);
    }
}
