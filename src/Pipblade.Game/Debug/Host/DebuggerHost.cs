namespace Pipblade.Game.Debug.Host;

/// <summary>Shows the game's custom debug screens, on F1 or on request. It answers only when the game runs with --debug.</summary>
public sealed class DebuggerHost
{
    private readonly List<CustomDebugger> _screens =
    [
        .. typeof(CustomDebugger)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(CustomDebugger)) && !type.IsAbstract)
            .Select(Activator.CreateInstance)
            .Cast<CustomDebugger>()
            .OrderBy(screen => screen.GetOrderIndex()),
    ];

    private DDMMain? _menu;

    // The cheats need a loaded game to work on.
    private static bool IsAvailable =>
        GameOptions.Current.IsDebug && Service.WasInitialised && Service.GameFlow.State != GameState.Preload;

    public static void Open()
    {
        if (IsAvailable)
            Stage.Local<DebuggerHost>().Show();
    }

    /// <summary>Lets F1 open and close the debugger.</summary>
    public static void WatchKey() =>
        Stage.Current.Every(
            FramePhase.Update,
            () =>
            {
                if (Keyboard.WasPressed(Key.F1) && IsAvailable)
                    Stage.Local<DebuggerHost>().Flip();
            }
        );

    private void Flip()
    {
        if (_menu.IsAlive())
            _menu.CloseMenu();
        else
            Show();
    }

    private void Show()
    {
        if (_menu.IsAlive())
            return;

        _menu = ConfigsData.DebugItems.MainPrefab.Instantiate();
        _menu.CreatePage(
            string.Join(", ", _screens.Select(screen => screen.GetTitle())),
            page => _screens.ForEach(screen => screen.SetupScreen(new DebugScreen(page))),
            isRoot: true
        );
    }
}
