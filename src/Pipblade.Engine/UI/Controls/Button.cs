namespace Pipblade.Engine.UI.Controls;

/// <summary>A rectangle that can be clicked.</summary>
public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    public bool HasListeners => Clicked is not null;

    /// <summary>Runs the click handlers, whether or not the button is interactable.</summary>
    public void Click() => Clicked?.Invoke();

    public void ClearListeners() => Clicked = null;

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Click();
    }
}
