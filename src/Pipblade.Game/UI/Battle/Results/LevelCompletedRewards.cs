/*
 * Shows a set amount of Essence on a counter and runs it up to a multiple on request; only the
 * counter changes here, not the wallet.
 */
namespace Pipblade.Game.UI.Battle.Results;

/// <summary>A fixed prize of Essence that counts up when it is multiplied.</summary>
public sealed class LevelCompletedRewards : Component
{
    private const int EssenceEarned = 500;
    private const float CountDuration = 0.5f;

    private CounterPill _essence = null!;
    private Tween? _essenceCounterTween;

    /// <summary>
    /// Starts from the fixed prize each time, so calls do not compound: 2 counts to 1000, and 3
    /// after it to 1500. The earlier count is killed first, lest both drive the same pill.
    /// </summary>
    public void MultiplyRewards(float multiplier)
    {
        _essenceCounterTween?.Kill();
        _essence.Show(EssenceEarned);
        _essenceCounterTween = _essence.CountTo(Maths.RoundToInt(EssenceEarned * multiplier), CountDuration);
    }

    protected override void OnCreate() => _essence.Show(EssenceEarned);

    protected override void OnDestroy() => _essenceCounterTween?.Kill();

    [Template]
    private static LevelCompletedRewards Build()
    {
        var rewards = Composing.Root<LevelCompletedRewards>().Sized(300f, 96f);
        rewards._essence = rewards.Counter(CurrencyType.Essence).Wide(300f);
        return rewards;
    }
}
