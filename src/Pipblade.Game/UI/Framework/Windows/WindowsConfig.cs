namespace Pipblade.Game.UI.Framework.Windows;

/// <summary>The templates of every window, and of the canvases and floating texts that the window service makes.</summary>
public sealed class WindowsConfig : ConfigRecord
{
    public required ITemplate<Canvas> CanvasPrefab { get; init; }
    public required ITemplate<DamageView> DamageViewPrefab { get; init; }
    public required ITemplate<UIDamageView> UIDamageViewPrefab { get; init; }
    public ITemplate<UIDamageView>? EnemyFloatingTextPrefab { get; init; }
    public IReadOnlyList<ITemplate<Window>> AllWindows { get; init; } = [];

    /// <exception cref="InvalidDataException">Two entries are of the same class.</exception>
    public void Validate()
    {
        var firstIndex = new Dictionary<Type, int>();
        foreach (var (index, template) in AllWindows.Index())
        {
            var type = template.ProductType;
            if (!firstIndex.TryAdd(type, index))
                throw new InvalidDataException(
                    $"Windows at {firstIndex[type]} and {index} indexes have same type({type.Name}) in _windows"
                );
        }
    }

    [Template("WindowCanvas")]
    private static Canvas BuildCanvas() => Composing.Root<Canvas>().With(new CanvasGroup());
}
