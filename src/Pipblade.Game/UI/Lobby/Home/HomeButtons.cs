namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>The battle tab: the realms and Play.</summary>
public sealed class MenuHomeButton : HomeScreenButtonBase
{
    protected override void OnSelectAction() => Service.UI.CreateWindow<MenuWindowFacade>(WindowGroup.Default);

    protected override void OnDeSelectAction() => Service.UI.TryClose<MenuWindowFacade>();
}

/// <summary>The tab of the game modes.</summary>
public sealed class MenuModesButton : HomeScreenButtonBase
{
    private static readonly LevelProgress LastLockedLevel = new(1, 1, 3);

    protected override bool HasNews => Service.GameFlow.ShouldShowAnyGameModeNotificationDot();

    public override bool IsUnlocked() => Service.Level.GetCurrentLevel() > LastLockedLevel;

    protected override LevelProgress? OpensAfter =>
        Service.Level.DungeonToName(Service.Level.LevelNoToContinuousDungeonNo(LastLockedLevel));

    protected override void OnSelectAction() => Service.UI.CreateWindow<ModesWindow>(WindowGroup.Default);

    protected override void OnDeSelectAction() => Service.UI.TryClose<ModesWindow>();
}

/// <summary>The leaderboard's tab.</summary>
public sealed class MenuLeaderboardButton : HomeScreenButtonBase
{
    protected override void OnSelectAction() => Service.UI.CreateWindow<LeaderboardWindow>(WindowGroup.Default);

    protected override void OnDeSelectAction() => Service.UI.TryClose<LeaderboardWindow>();
}

/// <summary>The progression road's tab. The road may be open already, from the walk that ends a run.</summary>
public sealed class MenuProgressionRoadButton : HomeScreenButtonBase
{
    protected override void OnSelectAction()
    {
        if (Service.UI.TryGetWindow<ProgressionRoadWindow>() is null)
            Service.UI.CreateWindow<ProgressionRoadWindow>(WindowGroup.Default);
    }

    protected override void OnDeSelectAction() => Service.UI.TryClose<ProgressionRoadWindow>();
}

/// <summary>A tab without a screen, for trying out the bar.</summary>
public sealed class TestHomeButton : HomeScreenButtonBase
{
    protected override void OnSelectAction() => Log.Info($"Test button selected: {Node}");

    protected override void OnDeSelectAction() => Log.Info($"Test button deselected: {Node}");
}
