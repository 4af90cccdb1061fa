/*
 * Animates the row: tokens won in a run, and the lights of a draw. PlayProgressionAnim expects
 * Setup to have run with forProgressionAnim set, so that the bar starts from the old count and the
 * arrow is hidden. The two enhance effects both work on the background and return it to _bgColor,
 * which Setup stores for an unlocked row.
 */
namespace Pipblade.Game.UI.Collection.Combos;

public sealed partial class CombinationInCollectionView
{
    private const float FloatingUpgradeValueDuration = 1f;

    private Label _floatingUpgradeValueText = null!;

    private static CombinationsConfig Config => ConfigsData.CombinationsConfig;

    /// <summary>The tokens won in a run appear as a number, fly into the bar and fill it.</summary>
    public Timeline PlayProgressionAnim()
    {
        // The number takes one quarter to grow, waits one, and flies for two while shrinking, so
        // its part lasts 1 in all before the bar starts to fill.
        const float Quarter = FloatingUpgradeValueDuration / 4f;
        var (before, now, required) = (
            _combination.Progress.ComboTokensBeforeBattle,
            _combination.Shards,
            _combination.RequiredShards
        );
        // Time follows the share of the bar covered: from 10 to 30 with 40 required takes half the
        // full duration. Math.Max keeps the divisor at 1 or more.
        var fillDuration = Config.ProgressAnimationFullDuration * (now - before) / Math.Max(1, Math.Max(required, now));
        var number = _floatingUpgradeValueText.Showing($"+{now - before}").At(0f, 0f).Scaled(0.01f).Node;
        number.SetActive(true);

        return new Timeline()
            .For(this)
            .Append(number.TweenScale(1f, Quarter))
            .AppendInterval(Quarter)
            .Append(number.TweenMove(_tokensBar.Node.Position, 2f * Quarter))
            .Join(number.TweenScale(0f, 2f * Quarter))
            .AppendCallback(() => number.SetActive(false))
            .Append(Tween.Between(before, now, fillDuration, ShowTokens));

        void ShowTokens(float tokens)
        {
            _tokensBar.SetProgress(tokens, required, textAsInt: true);
            _upgradeArrow.SetActive(!_combination.IsMaxLevel && tokens >= required);
        }
    }

    /// <summary>The row lights up for a moment, as a draw passes over it.</summary>
    public Tween PlayEnhanceHighlight()
    {
        // Stops a highlight or blink still under way, as two tweens would otherwise fight over the
        // same colour.
        _background.KillTweens();
        return _background
            .TweenColor(_bgColor, Config.EnhanceHighlightFadeoutDuration)
            .From(Config.EnhanceHighlightColor);
    }

    /// <summary>The row blinks, as a draw comes to rest on it.</summary>
    public Timeline PlayEnhanceFinalBlink()
    {
        _background.KillTweens();
        // Each loop goes to the blink colour and back, so the last one leaves the row in its own
        // colour.
        return new Timeline()
            .For(_background)
            .Append(
                _background.TweenColor(Config.EnhanceFinalBlinkColor, Config.EnhanceHighlightFinalBlinkShowDuration)
            )
            .Append(_background.TweenColor(_bgColor, Config.EnhanceHighlightFinalBlinkHideDuration))
            .Looped(Config.EnhanceFinalBlinkCount);
    }
}
