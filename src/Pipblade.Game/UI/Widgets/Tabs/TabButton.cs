/*
 * Passes a press of its Button on as OnTabClicked and leaves its own state alone. Selection
 * changes only through SetSelected, which TabsManager calls on its buttons, storing the flag
 * before it raises OnTabSelectionChanged.
 */
namespace Pipblade.Game.UI.Widgets.Tabs;

/// <summary>One tab of a <see cref="TabsManager"/>'s bar.</summary>
public class TabButton : Component
{
    public event Action<TabButton>? OnTabClicked;
    public event Action<TabButton>? OnTabSelectionChanged;

    public required Button Button { get; init; }

    public bool IsSelected { get; private set; }

    public virtual void OnButtonClicked() => OnTabClicked?.Invoke(this);

    public virtual void SetSelected(bool isSelected)
    {
        IsSelected = isSelected;
        OnTabSelectionChanged?.Invoke(this);
    }

    protected override void OnCreate() => Button.Clicked += OnButtonClicked;
}
