/*
 * Shows one reward on a card. The SetUp that takes a LootboxRewardResult picks the overload for
 * the reward's kind, and each overload first calls Open, which resets the card, and then starts a
 * count. Currency and power-ups go to ShowCount, a bare number; dice, runes and combinations go to
 * ShowProgress, which adds the bar unless there is no next level. Both kinds of count write to the
 * bar's label, and their length grows with the amount.
 */
namespace Pipblade.Game.UI.Rewards.Cards;

/// <summary>
/// Names a card's reward and counts up to what the player now owns of it; for shards and tokens, on a bar towards the
/// next level. The reward has been given already.
/// </summary>
public sealed partial class RewardDetails : Component
{
    private Label _titleText = null!;
    private Label _rarityText = null!;
    private Label _levelText = null!;
    private Gauge _progressBar = null!;
    private Node _upgradeArrow = null!;
    private Node _levelInfo = null!;
    private Image _iconImage = null!;
    private Image _flashImage = null!;
    private Node _replaced = null!;

    private static FeedbackConfig Feedback => ConfigsData.Feedbacks;

    /// <summary>
    /// A null result, or one of another kind, matches no case: the card is left as it was and is
    /// not activated.
    /// </summary>
    public void SetUp(LootboxRewardResult? result)
    {
        switch (result)
        {
            case CurrencyLootboxRewardResult currency:
                SetUp(currency.CurrencyType, result.Amount);
                break;
            case DiceShardsLootboxRewardResult dice:
                SetUp(dice.DiceConfig, result.Amount);
                break;
            case RuneShardsLootboxRewardResult rune:
                SetUp(rune.RuneConfig, result.Amount);
                break;
            case CombinationLootboxRewardResult combination:
                SetUp(combination.CombinationData, result.Amount);
                break;
        }
    }

    public void SetUp(CurrencyType currency, int amount)
    {
        // The balance already holds the reward, so the count starts below it: a balance of 120
        // after a reward of 20 runs from 100 to 120.
        var balance = Service.Wallet.GetAmountOf(currency);
        Open(currency.LocalizedName(), Texts.Get("Reward.Currency"), Theme.SoftText);
        ShowCount(ConfigsData.Wallet.GetCurrencyData(currency).Icon, balance - amount, amount);
    }

    public void SetUp(PowerUpConfig powerUp, int amount)
    {
        Open(powerUp.PowerUpNameLocalized, Texts.Get("Reward.PowerUp"), Theme.SoftText);
        ShowCount(null, Service.PowerUps.PowerupAvailable(powerUp), amount);
    }

    public void SetUp(DiceConfig dice, int amount)
    {
        var level = Service.DiceService.GetDiceLevel(dice);
        var required = ConfigsData.DiceServiceConfig.GetRequiredDiceShardsForRarityLevel(dice.Rarity, level);
        Open(dice.DiceMaterialNameLocalized, dice.Rarity.LocalizedName(), dice.Rarity.Tone.Light);
        ShowProgress(level, Service.DiceService.GetDiceShards(dice), amount, required);
    }

    public void SetUp(RuneConfig rune, int amount)
    {
        var owned = Service.RuneService.GetRuneData(rune);
        var required = rune.GetUpgradeShardsAmount(owned.TimesIncremented);
        Open(rune.UINameLocalized, rune.RuneRarity.LocalizedName(), rune.RuneRarity.Tone.Light);
        // TimesIncremented counts from zero, so a rune with no upgrades shows level 1.
        ShowProgress(owned.TimesIncremented + 1, owned.ScrapsAmount, amount, required);
    }

    public void SetUp(CombinationData combination, int amount)
    {
        var owned = Service.Combinations.GetComboData(combination.Type);
        // Without an upgrade config the requirement is 0, which ShowProgress takes as nothing left
        // to fill.
        var required = combination.CombinationUpgrade?.GetUpgradeTokensAmount(owned.UpgradeLevel) ?? 0;
        Open(combination.NameLocalized, Texts.Get("Reward.Combination"), Tone.Blue.Light);
        ShowProgress(owned.UpgradeLevel + 1, owned.ComboTokens, amount, required);
    }

    /// <summary>
    /// Each unit takes the same time, so a reward of 10 counts twice as long as one of 5.
    /// </summary>
    private static float DurationFor(int amount) => Feedback.ProgressDurationPerCount * amount;

    /// <summary>
    /// Runs before ShowCount or ShowProgress, which may turn on again what it clears. The bar's
    /// zero value stays when only a number is shown.
    /// </summary>
    private void Open(string title, string kind, Color kindColor)
    {
        SetActive(true);
        _replaced.SetActive(false);
        _upgradeArrow.SetActive(false);
        (_titleText.Text, _rarityText.Text, _rarityText.Color, _progressBar.Value) = (title, kind, kindColor, 0f);
    }

    private void ShowCount(Picture? icon, float start, int amount)
    {
        _iconImage.Picture = icon;
        _iconImage.SetActive(icon is not null);
        _levelInfo.SetActive(false);
        Service.UI.AnimateTextCount(
            _progressBar.Label,
            start,
            start + amount,
            DurationFor(amount),
            Feedback.ProgressDelay
        );
    }

    private void ShowProgress(int level, int owned, int amount, int required)
    {
        // Here owned includes the reward. With 12 owned, 5 just won and 20 required, the label
        // counts from 7 to 12 and the bar goes from 0.35 to 0.6.
        var start = owned - amount;
        // At the highest level there is nothing to fill up to.
        if (required <= 0)
        {
            ShowCount(null, start, amount);
        }
        else
        {
            var duration = DurationFor(amount);
            _iconImage.SetActive(false);
            _upgradeArrow.SetActive(owned > required);
            Service.UI.AnimateTextCountProgress(
                _progressBar.Label,
                start,
                owned,
                required,
                duration,
                Feedback.ProgressDelay
            );
            AnimateProgress(start, owned, required, duration);
        }

        _levelText.Text = $"{level}";
        // ShowCount hides the level, so this has to come after it: at the highest level the number
        // still shows, without a bar to fill.
        _levelInfo.SetActive(true);
    }

    /// <summary>
    /// Needs required above zero, since Share divides by it; ShowProgress calls it only then. The
    /// punch and the flash repeat without end, one beat per counted unit, until the value tween
    /// completes and Settle stops them.
    /// </summary>
    private void AnimateProgress(int start, int end, int required, float duration)
    {
        var (beat, delay) = (Feedback.ProgressDurationPerCount, Feedback.ProgressDelay);
        var punch = Feedback.ProgressPunchScale.WithZ(0f);
        Service.UI.PunchScale(_progressBar.Node, punch, beat, Ease.InOutBounce, Tween.Forever, LoopType.Yoyo, delay);
        Service.UI.FlashImage(_flashImage, Feedback.ProgressFlashColor, beat, Tween.Forever, LoopType.Yoyo, delay);

        _progressBar.Value = Share(start);
        Tween
            .Between(Share(start), Share(end), duration, share => _progressBar.Value = share)
            .Delayed(delay)
            .For(_progressBar)
            .OnComplete(Settle);

        // Clamped, as the player may own more than required: 25 of 20 gives a full bar.
        float Share(int count) => Math.Clamp((float)count / required, 0f, 1f);

        void Settle()
        {
            _upgradeArrow.SetActive(end >= required);
            _progressBar.Fill.Tone = end >= required ? Tone.Green : Tone.Blue;
            // Kills first, then resets: a looping tween left alive would write over the scale and
            // colour, and one killed midway leaves them wherever it had got to.
            _progressBar.Node.KillTweens();
            _progressBar.Node.LocalScale = Vector3.One;
            _flashImage.KillTweens();
            _flashImage.Color = Color.White.WithAlpha(0f);
        }
    }
}
