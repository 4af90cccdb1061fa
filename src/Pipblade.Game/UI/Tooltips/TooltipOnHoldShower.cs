namespace Pipblade.Game.UI.Tooltips;

/// <summary>Shows a tooltip for as long as its element is held.</summary>
public class TooltipOnHoldShower : Component, IPressHandler, IHoverHandler
{
    private bool _isHolding;
    private Button? _buttonToDisable;
    private Button? _disabledButton;
    private Action<TooltipWindow>? _fillTooltip;
    private Func<bool>? _interactableAfterHold;
    private TooltipWindow? _tooltip;

    /// <summary>Whether the latest press went on long enough to show the tooltip.</summary>
    public bool HasShownTooltip { get; private set; }

    /// <summary>Whether the element is still held with its tooltip open, which keeps its button off.</summary>
    public bool IsShowingTooltip => _isHolding && HasShownTooltip;

    protected float HoldTimer { get; private set; }

    public void Setup(string message, Button? buttonToDisable = null, bool isUiSpace = true) =>
        Arm(tooltip => tooltip.Setup(message, Node, isUiSpace), buttonToDisable);

    /// <summary>
    /// A button whose owner decides when it may be pressed: it is off while its tooltip shows, whatever it was before,
    /// and afterwards it takes what <paramref name="interactableAfterHold"/> says rather than simply coming back on.
    /// </summary>
    public void Setup(PowerUpConfig powerUp, Button button, Func<bool> interactableAfterHold)
    {
        Arm(tooltip => tooltip.SetUp(powerUp, Node, isUiSpace: true), button);
        _interactableAfterHold = interactableAfterHold;
    }

    public void Setup(CurrencyType currencyType, Button? buttonToDisable = null, bool isUiSpace = true) =>
        Arm(tooltip => tooltip.Setup(currencyType, Node, isUiSpace), buttonToDisable);

    public void Setup(SwordConfig sword, Button? buttonToDisable = null, bool isUiSpace = true) =>
        Arm(tooltip => tooltip.Setup(sword, Node, isUiSpace), buttonToDisable);

    public void Setup(RuneConfig rune, Button? buttonToDisable = null, bool isUiSpace = true) =>
        Arm(tooltip => tooltip.Setup(rune, Node, isUiSpace), buttonToDisable);

    public virtual void OnPointerDown(PointerEvent pointer) =>
        (HoldTimer, _isHolding, HasShownTooltip) = (0f, true, false);

    public virtual void OnPointerUp(PointerEvent pointer) => ResetHold();

    public void OnPointerEnter(PointerEvent pointer) { }

    public virtual void OnPointerExit(PointerEvent pointer) => ResetHold();

    protected override void OnUpdate()
    {
        if (!_isHolding)
            return;

        HoldTimer += Time.UnscaledDelta;
        if (HoldTimer >= ConfigsData.TooltipConfig.HoldToShowDuration && !HasShownTooltip)
            ShowTooltip();
    }

    protected override void OnDisable() => ResetHold();

    protected void ShowTooltip()
    {
        HasShownTooltip = true;
        if (_buttonToDisable is { } button && (button.Interactable || _interactableAfterHold is not null))
            (_disabledButton, button.Interactable) = (button, false);
        if (_fillTooltip is not null)
            _fillTooltip(_tooltip = TooltipWindow.Open());
    }

    protected void ResetHold()
    {
        (_isHolding, HoldTimer) = (false, 0f);
        CloseTooltip();
        if (_disabledButton is { } button)
            GiveBack(button, _interactableAfterHold).Forget();
        _disabledButton = null;
    }

    /// <summary>Closes the tooltip this element opened, and no other, which another element may be showing.</summary>
    protected void CloseTooltip()
    {
        if (_tooltip.IsAlive())
            _tooltip.Close();
        _tooltip = null;
    }

    // Late in the frame, or the release that ends the hold would count as a click.
    private static async FrameTask GiveBack(Button button, Func<bool>? isInteractable)
    {
        await FrameTask.LateUpdate();
        if (button.IsAlive())
            button.Interactable = isInteractable?.Invoke() ?? true;
    }

    private void Arm(Action<TooltipWindow> fill, Button? button) =>
        (_fillTooltip, _buttonToDisable, _interactableAfterHold) = (fill, button, null);
}
