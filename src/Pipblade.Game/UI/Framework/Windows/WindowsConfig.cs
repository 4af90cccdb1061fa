namespace Pipblade.Game.UI.Framework.Windows;

/// <summary>The templates of every window, and of the canvases and floating texts that the window service makes.</summary>
public sealed class WindowsConfig : ConfigRecord
{
    public required ITemplate<Canvas> CanvasPrefab { get; init; }
    public required ITemplate<DamageView> DamageViewPrefab { get; init; }
    public required ITemplate<UIDamageView> UIDamageViewPrefab { get; init; }
    public ITemplate<UIDamageView>? EnemyFloatingTextPrefab { get; init; }
    public IReadOnlyList<ITemplate<Window>> AllWindows { get; init; } = [];

    /// <exception cref="InvalidDataException">Two entries are of the same class; each such pair is told on a line of its own.</exception>
    public void Validate()
    {
        var types = AllWindows.Select(static template => template.ProductType).ToArray();
        var pairs = new List<string>();
        for (var first = 0; first < types.Length; first++)
        {
            for (var second = first + 1; second < types.Length; second++)
            {
                if (types[first] == types[second])
                    pairs.Add(
                        $"Windows at {first} and {second} indexes have same type({types[first].Name}) in _windows"
                    );
            }
        }

        if (pairs.Count > 0)
            throw new InvalidDataException(string.Join(Environment.NewLine, pairs));
    }

    [Template("WindowCanvas")]
    private static Canvas BuildCanvas() => Composing.Root<Canvas>().With(new CanvasGroup());
}
