namespace Pipblade.Game.UI.Widgets.Tabs;

/// <summary>A tab with one look while it is selected and another while it is not.</summary>
public sealed class ObjectSwapTabButton : TabButton
{
    public Node? SelectedObject { get; init; }
    public Node? UnselectedObject { get; init; }
    public Node? NotificationDot { get; init; }

    public override void SetSelected(bool isSelected)
    {
        base.SetSelected(isSelected);
        if (SelectedObject is null || UnselectedObject is null)
            return;

        SelectedObject.SetActive(isSelected);
        UnselectedObject.SetActive(!isSelected);
    }

    public void SetNotificationDotActive(bool isActive) => NotificationDot?.SetActive(isActive);
}
