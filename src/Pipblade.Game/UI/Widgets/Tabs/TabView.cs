namespace Pipblade.Game.UI.Widgets.Tabs;

/// <summary>The page that a tab shows.</summary>
public class TabView : Component
{
    public void SetVisible(bool isVisible) => SetActive(isVisible);
}
