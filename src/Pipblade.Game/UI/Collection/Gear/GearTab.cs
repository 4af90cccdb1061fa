namespace Pipblade.Game.UI.Collection.Gear;

/// <summary>The page of one collection, in either gear window.</summary>
public abstract class GearTab : TabView
{
    /// <summary>The room that a page leaves at its top, for the tab bar or for its title.</summary>
    public const float HeaderHeight = 160f;

    public event Action? OnTabClosed;

    /// <summary>Where the page's own things go.</summary>
    public RectNode Content { get; private set; } = null!;

    public void CloseTab()
    {
        SetActive(false);
        OnTabClosed?.Invoke();
    }

    /// <summary>Adds a page with nothing on it yet.</summary>
    protected static T BuildPage<T>(SceneObject parent)
        where T : GearTab, new()
    {
        var page = parent.Child<T>().Stretch();
        GearTab tab = page;
        tab.Content = page.Child("Content").Stretch((24f, HeaderHeight, 24f, 8f));
        return page;
    }

    /// <summary>Fills the page with a scrolling grid of <see cref="UpgradeCard"/>s, and returns their parent.</summary>
    protected RectNode BuildCardGrid() =>
        Content
            .Well()
            .Stretch()
            .ScrollGrid(3, UpgradeCard.Size.X, UpgradeCard.Size.Y, 20f, padding: (24f, 24f))
            .Stretch(6f)
            .WithScrollMark()
            .Content;
}
