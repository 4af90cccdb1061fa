/*
 * Lays out a full-screen debug page and connects its header buttons to the caller's actions. Build
 * makes the template with buttons that do nothing yet; Create copies it, sets the title and
 * attaches the actions. The page does not close or go back by itself, so the actions passed in
 * must do that.
 */
namespace Pipblade.Game.Debug.Elements;

/// <summary>A full screen of debug elements under a header with its back and close buttons.</summary>
public sealed class DDMPage : Component
{
    private Label _header = null!;
    private KitButton _backButton = null!;
    private KitButton _closeButton = null!;

    /// <summary>
    /// Rows belong under this node, the scroll list's content, rather than under the page itself,
    /// or they would not scroll.
    /// </summary>
    public Node ContentParent { get; private set; } = null!;

    public static DDMPage Create(
        DebugItemsConfig config,
        Node parent,
        string label,
        Action? backAction,
        Action closeAction
    )
    {
        var page = config.PagePrefab.Instantiate(parent);
        page._header.Text = label;
        // A page with nowhere to go back to passes null, which hides the button.
        page._backButton.SetActive(backAction is not null);
        page._backButton.Clicked += () => backAction?.Invoke();
        page._closeButton.Clicked += closeAction;
        return page;
    }

    [Template]
    private static DDMPage Build()
    {
        var page = Composing.Root<DDMPage>().Stretch().Blocking();
        page.Solid(Tone.Panel.Light);
        page._header = page.Label(TextStyle.Title).At(Anchor.Top, 0, -90);
        page._backButton = page.IconButton("ArrowLeft", null).Named("DebugBack").At(Anchor.TopLeft, 90, -90);
        page._closeButton = page.CloseButton(null).Named("DebugClose").At(Anchor.TopRight, -90, -90);
        page.ContentParent = page.Child("List").Stretch((40, 180, 40, 40)).ScrollList().Content;
        return page;
    }
}
