namespace Pipblade.Engine.UI.Controls;

/// <summary>What buttons, toggles and sliders share: they can be pressed, hovered and switched off. They draw nothing.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    /// <summary>The pointer went down on it, whether or not it is interactable.</summary>
    public event Action? Pressed;

    /// <summary>That press ended.</summary>
    public event Action? Released;

    /// <summary><see cref="IsUsable"/>, <see cref="IsPressed"/> or <see cref="IsHovered"/> may have changed.</summary>
    public event Action? StateChanged;

    /// <summary>The control's own switch, whatever the groups above it say.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            NotifyStateChanged();
        }
    } = true;

    /// <summary>Whether it and every <see cref="CanvasGroup"/> above it are interactable.</summary>
    public bool IsUsable => Enabled && Interactable && CanvasGroup.AllowsInteraction(Node);

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        IsPressed = true;
        NotifyStateChanged();
        Pressed?.Invoke();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        IsPressed = false;
        NotifyStateChanged();
        Released?.Invoke();
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        IsHovered = true;
        NotifyStateChanged();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        IsHovered = false;
        NotifyStateChanged();
    }

    internal void NotifyStateChanged()
    {
        if (!IsRunning)
            return;

        OnStateChanged();
        StateChanged?.Invoke();
    }

    /// <summary>Where a subclass brings its look up to date; also runs whenever the control is enabled.</summary>
    protected virtual void OnStateChanged() { }

    protected override void OnEnable() => NotifyStateChanged();

    protected override void OnDisable() => (IsPressed, IsHovered) = (false, false);
}
