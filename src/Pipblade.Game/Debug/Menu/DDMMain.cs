namespace Pipblade.Game.Debug.Menu;

/// <summary>A stack of debug pages on a canvas of its own, above everything else and outside the window service.</summary>
public sealed class DDMMain : Component
{
    private const int SortingOrder = 100;

    private readonly Stack<DDMPage> _pagesStack = new();
    private DebugItemsConfig _config = ConfigsData.DebugItems;

    public static string GetBuildVersion() => $"Version: {GameHost.Version}";

    /// <summary>Shows the game's own debug menu.</summary>
    public void Init(DebugItemsConfig config)
    {
        _config = config;
        CreatePage("Main menu", new DebugMainPage().MainMenuContent, isRoot: true);
    }

    /// <summary>Whether a change made in the menu wants the game restarted. Nothing sets or reads it yet.</summary>
    public bool IsNeedRestart { get; private set; }

    public void SetRestart(bool isNeedRestart) => IsNeedRestart = isNeedRestart;

    public void CreatePage(string title, Action<DDMContext> generator, bool isRoot)
    {
        if (_pagesStack.TryPeek(out var covered))
            covered.SetActive(false);

        var page = DDMPage.Create(_config, Node, title, isRoot ? null : BackMenu, CloseMenu);
        _pagesStack.Push(page);
        generator(new DDMContext(this, page.ContentParent, _config));
    }

    public void BackMenu()
    {
        _pagesStack.Pop().Node.Destroy();
        _pagesStack.Peek().SetActive(true);
    }

    public void CloseMenu() => Node.Destroy();

    [Template]
    private static DDMMain Build()
    {
        var canvas = ConfigsData.Windows.CanvasPrefab.Build();
        canvas.SortingOrder = SortingOrder;
        canvas.Node.IsPersistent = true;
        return canvas.Node.Add<DDMMain>();
    }
}
