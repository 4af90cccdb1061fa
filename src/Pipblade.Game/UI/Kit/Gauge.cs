namespace Pipblade.Game.UI.Kit;

/// <summary>A bar with a coloured fill and a line of text over it.</summary>
public sealed class Gauge : Component
{
    public TonedImage Fill { get; internal set; } = null!;
    public Label Label { get; internal set; } = null!;

    /// <summary>How full it is, from 0 to 1.</summary>
    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = value;
    }

    /// <summary>Fills it to a count and writes that count on it: 3/10.</summary>
    public void Show(long current, long total)
    {
        Value = total > 0 ? (float)current / total : 0f;
        Label.Text = $"{NumberFormatter.FormatWithSpaces(current)}/{NumberFormatter.FormatWithSpaces(total)}";
    }

    /// <summary>Adds a progress bar that drives the fill.</summary>
    public T AsProgressBar<T>()
        where T : ProgressBar, new()
    {
        Node.Add(new ImageFillProgressViewUpdater { FillImage = Fill });
        return Node.Add<T>().With(bar => bar.GetAllUpdaters());
    }
}
