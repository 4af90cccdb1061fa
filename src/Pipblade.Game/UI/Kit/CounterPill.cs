namespace Pipblade.Game.UI.Kit;

/// <summary>An amount on a dark pill, with its icon over the left end.</summary>
public sealed class CounterPill : Component
{
    public Image Icon { get; internal set; } = null!;
    public Label Label { get; internal set; } = null!;

    /// <summary>The amount that is showing.</summary>
    public long Amount { get; private set; }

    public void Show(long amount)
    {
        this.KillTweens();
        Write(amount);
    }

    /// <summary>Counts from what is showing to <paramref name="amount"/>.</summary>
    public Tween CountTo(long amount, float duration = 0.5f)
    {
        var from = Amount;
        this.KillTweens();
        Icon.Node.KillTweens(complete: true);
        Icon.Node.PunchScale(0.25f, 0.3f, vibrato: 6);
        return Tween.Between(0f, 1f, duration, t => Write(from + (long)((amount - from) * (double)t))).For(this);
    }

    private void Write(long amount) => (Amount, Label.Text) = (amount, NumberFormatter.FormatWithSpaces(amount));
}
