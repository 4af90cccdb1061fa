namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>A tab of the lobby's bar: locked, selected or not. Selecting it opens its screen, and leaving it closes that again.</summary>
public abstract partial class HomeScreenButtonBase : Component
{
    private const int FramesBeforeStretch = 2;

    private RectNode _lockedState = null!;
    private Label _lockCaption = null!;
    private Node _selectedState = null!;
    private Node _deSelectedState = null!;
    private Node _notificationDot = null!;
    private LayoutItem? _layoutElement;
    private float _stretchDownSize;
    private bool _isSelected;

    public event Action<HomeScreenButtonBase>? OnSelected;

    public Button Button { get; private set; } = null!;

    /// <summary>What a tap on the tab reaches: the lock's face while it is shown and explains itself, else the tab.</summary>
    public RectNode PressTarget =>
        _lockedState.IsActiveInHierarchy && _lockedState.Get<LockerOnHoldTooltipShower>() is not null
            ? _lockedState
            : RectNode;

    /// <summary>Whether its screen is the one shown; it says so by its look, so a tap on it is expected to change nothing.</summary>
    public bool IsSelected => _isSelected;

    /// <summary>Whether the lobby opens on this tab.</summary>
    public bool IsDefault { get; set; }
    public bool UseStretchAnimation { get; set; } = true;

    /// <summary>The selected tab's share of the bar.</summary>
    public float StretchSize { get; set; } = 2f;
    public float StretchDuration { get; set; } = 0.2f;

    /// <summary>Whether something waits for the player behind this tab.</summary>
    protected virtual bool HasNews => false;

    public virtual bool IsUnlocked() => true;

    /// <summary>The dungeon whose end opens a locked tab, for its lock to name.</summary>
    protected virtual LevelProgress? OpensAfter => null;

    public void UpdateState(bool isSelected)
    {
        var isUnlocked = IsUnlocked();
        _lockedState.SetActive(!isUnlocked);
        // A locked tab ignores taps, so it neither squashes nor passes for a button; its lock says what opens it.
        Button.Interactable = isUnlocked;
        if (!isUnlocked)
            _lockCaption.Text = OpensAfter is { } level
                ? Texts.Format("Lobby.Tab.OpensAfter", level.BiomeNo, level.DungeonNo)
                : "";
        _selectedState.SetActive(isUnlocked && isSelected);
        _deSelectedState.SetActive(isUnlocked && !isSelected);
        if (isUnlocked)
        {
            SetSelected(isSelected);
            if (UseStretchAnimation && _layoutElement is { } layout)
                ShowStretchAnimation(layout, isSelected ? StretchSize : _stretchDownSize).Forget();
        }

        UpdateNotificationDot();
    }

    protected abstract void OnSelectAction();

    protected abstract void OnDeSelectAction();

    protected override void OnCreate()
    {
        _layoutElement = Node.Get<LayoutItem>();
        _stretchDownSize = _layoutElement?.Flex ?? 0f;
    }

    // What the player reaches in the lobby, the road's rewards among it, can open a tab while the bar is shown; its lock
    // then goes at once rather than at the next change of tab.
    protected override void OnUpdate()
    {
        if (_lockedState.IsActive && IsUnlocked())
            UpdateState(_isSelected);
    }

    protected void OnClick()
    {
        if (IsUnlocked())
            OnSelected?.Invoke(this);
    }

    protected void UpdateNotificationDot() => _notificationDot.SetActive(!_isSelected && HasNews);

    private void SetSelected(bool isSelected)
    {
        if (isSelected == _isSelected)
            return;

        _isSelected = isSelected;
        if (isSelected)
            OnSelectAction();
        else
            OnDeSelectAction();
    }

    private async FrameTask ShowStretchAnimation(LayoutItem layout, float share)
    {
        // The frames in which the tab's screen is built are long ones, and would swallow the motion.
        await FrameTask.Frames(FramesBeforeStretch);
        if (IsDestroyed)
            return;

        layout.KillTweens();
        await Tween
            .To(() => layout.Flex, flex => layout.Flex = flex, share, StretchDuration)
            .Eased(Ease.Linear)
            .For(layout);
    }
}
