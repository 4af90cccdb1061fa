namespace Pipblade.Playtest.Touring.Stops;

/// <summary>Photographs every step at which a lesson waits for the player.</summary>
public abstract class LessonStop : TourStop
{
    private int _shots;
    private int _unlocks;
    private bool _isUnlockedNameShot;
    private bool _missedInBattle;
    private bool _missedInLobby;

    /// <summary>Follows the lessons until this one is over.</summary>
    protected void ShootUntilEndOf(string lesson, GameDriver game, Tour tour)
    {
        TutorialStep? shown = null;
        var picked = 0;
        game.FollowLessons(() =>
        {
            var tutorials = Service.Tutorial;
            ShootUnlockedName(game, tour);
            if (tutorials.CurrentTutorialStepData is { } step && step != shown && IsWorthSeeing(step))
            {
                shown = step;
                ShootUnlockedName(game, tour);
                var isSpoken = step.DialogName.Length > 0;
                tour.Shoot($"{++_shots:00}-{tutorials.CurrentTutorialDataConfig?.Name}", after: isSpoken ? 2.6f : 0.7f);
                ShootMissedTap(game, tour);
            }

            // A lesson that has dice picked one after another keeps each lit beside the next it points at.
            var nowPicked = BoardManager.Current?.SelectedDice.Count ?? 0;
            if (nowPicked > picked && tutorials.IsTutorialRunning && nowPicked < 5)
                tour.Shoot($"{_shots:00}-{tutorials.CurrentTutorialDataConfig?.Name}-Picked{nowPicked}", after: 0.7f);
            picked = nowPicked;

            return tutorials.IsTutorialCompleted(lesson) && !tutorials.IsTutorialRunning;
        });
    }

    /// <summary>
    /// The first hand of a battle and of the lobby, after a tap beside it: on another die where there is one, or the
    /// middle of the screen. The word that answers keeps off the dice and the controls.
    /// </summary>
    private void ShootMissedTap(GameDriver game, Tour tour)
    {
        var inBattle = BoardManager.Current is not null;
        if (
            (inBattle ? _missedInBattle : _missedInLobby) || Service.UI.TryGetWindow<TutorialWindow>() is not { } window
        )
            return;
        if (window.Pointing is null || window.HighlightArea is not { } lit)
            return;

        var other = game.FindAll<DiceVisual>()
            .Select(die => die.Node.ScreenPosition)
            .Where(point => !lit.Contains(point))
            .Cast<Vector2?>()
            .FirstOrDefault();
        var point = other ?? Screen.Center;
        if (lit.Contains(point))
            return;

        (inBattle ? ref _missedInBattle : ref _missedInLobby) = true;
        game.Tap(point);
        tour.Shoot($"{_shots:00}-MissedTap", after: 0.3f);
    }

    /// <summary>
    /// The name of a combination that the throw has just unlocked, once the lesson that it starts has brought in its
    /// speaker or hand beside it.
    /// </summary>
    private void ShootUnlockedName(GameDriver game, Tour tour)
    {
        if (game.Find<CombinationsView>() is not { } list)
            return;

        if (list.IsCelebrating && list.UnlockedName is null && !_isUnlockedNameShot)
            game.RunUntil(() => list.UnlockedName is not null || !list.IsCelebrating);
        if (list.UnlockedName is null)
            _isUnlockedNameShot = false;
        else if (!_isUnlockedNameShot)
        {
            _isUnlockedNameShot = true;
            tour.Shoot($"{_shots:00}-Unlocked{++_unlocks}", after: 0.5f, isPressable: false);
        }
    }

    /// <summary>Photographs a moment between lessons, numbered among their pictures.</summary>
    protected void ShootBetween(string name, Tour tour, float after) => tour.Shoot($"{_shots:00}-{name}", after);

    private static bool IsWorthSeeing(TutorialStep step) =>
        step.UITutorialInteractionType
            is not (
                UITutorialInteractionType.LockUIInput
                or UITutorialInteractionType.StartNextTutorial
                or UITutorialInteractionType.WaitForManualStep
            );
}

/// <summary>A newcomer's two dungeons, and the map that the first of them shows between its fights.</summary>
public sealed class NewcomerStop : LessonStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), new Tally());
        var isMapShown = false;
        game.StartAsNewPlayer();
        Meet("WelcomeTutorial", "AttackTutorial");
        Meet("DiscardTutorial", "FirstEnemyAttackHealthSystemTutorial");
        Meet("FirstShopTutorial", "FirstShopPurchaseTutorial");
        // Behind a boss, an angel may stand between the map's lesson and the shop's.
        Meet("MapShopTutorial", "MapShopTutorial");
        Meet("SecondShopTutorial", "SecondShopPurchaseTutorial");
        Meet("TapAndHoldTutorial", "TapAndHoldTutorial");
        Meet("AfterLootDropAppearOnTableTutorialConfig", "LootDropTapTutorialConfig");
        Meet("DoubleHitTutorial", "DoubleHitTutorial");

        void Meet(string first, string last)
        {
            bot.PlayUntil(() => IsDue(first) || IsFirstMapUp());
            if (IsFirstMapUp())
            {
                // Once it has scrolled to the room to enter.
                isMapShown = true;
                ShootBetween("FirstMap", tour, after: 1.5f);
                bot.PlayUntil(() => IsDue(first));
            }

            ShootUntilEndOf(last, game, tour);
        }

        static bool IsDue(string lesson) => Service.Tutorial.CurrentTutorialDataConfig?.Name == lesson;

        bool IsFirstMapUp() =>
            !isMapShown
            && Service.GameFlow.State == GameState.Dungeon
            && Service.Level.CurrentLevel is { BiomeNo: 1, DungeonNo: 1 }
            && game.Find<DungeonMapView>() is { IsRunning: true };
    }
}

/// <summary>What is taught between runs.</summary>
public sealed class LobbyLessonsStop : LessonStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        foreach (var lesson in LessonScenes.Lessons)
        {
            game.StartBefore(lesson);
            ShootUntilEndOf(lesson, game, tour);
        }
    }
}

/// <summary>
/// The dice lesson in the workshop, where an upgrade has finished and waits: first that of the die the lesson leads to,
/// then one of another die, which holds that die's upgrade back.
/// </summary>
public sealed class LessonPastFinishedUpgradeStop : LessonStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        const string lesson = "DiceUpgradeTutorial";
        foreach (var waiting in (string[])["Steel", "Ruby"])
        {
            game.StartBefore(lesson, hasTimedUpgrades: true);
            Service.DiceService.SetDiceShards(game.Material("Steel"), 10_000);
            game.SetBalance(CurrencyType.Coins, 100_000);
            Service.DiceService.StartTimedUpgrade(game.Material(waiting));
            Service.Save.Commit();
            game.Restart(away: TimeSpan.FromHours(9));
            ShootUntilEndOf(lesson, game, tour);
        }
    }
}

/// <summary>The popups that lessons show, and the announcements that nothing opens.</summary>
public sealed class LessonPopupsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby();
        var config = ConfigsData.Tutorial;
        foreach (var picture in config.ImageTutorialData)
            tour.ShootWindow<ImageTutorialWindow>(window => window.Init(picture), name: $"{picture.Name}");
        tour.ShootWindow<UnlockEndlessModeWindow>();
        tour.ShootWindow<UnlockSwordsMechanicsWindow>();

        Service.UI.CreateWindow<VideoTutorialWindow>(WindowGroup.Overlay).Init(config.VideoTutorialData[0]);
        tour.Shoot("HoldDie", after: 2f);
        tour.Shoot("HoldCharm", after: 3.2f);
    }
}

/// <summary>The lesson on the order of charms, which nothing in the game starts, shown in a shop where charms can be moved.</summary>
public sealed class DragLessonStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartShoppingRun();
        game.EquipCharms("Whetstone", "HotPepper", "Horseshoe");
        game.OpenShop();
        var window = Service.UI.CreateWindow<DragDropTutorialWindow>(WindowGroup.Overlay);
        game.Run(1f);
        AwaitSpeech(game);
        tour.Shoot("Asked", after: 0.5f);
        game.Press("NarrativeTap");
        tour.Shoot("Shown", after: 1.2f);

        game.Drag(game.CharmOnTable(1).Node.ScreenPosition, game.CharmOnTable(2).Node.ScreenPosition, seconds: 0.6f);
        game.Run(1f);
        AwaitSpeech(game);
        tour.Shoot("Done", after: 0.5f);
        game.Press("NarrativeTap");
        game.Await(window.CloseTask);
    }
}

/// <summary>A lesson that speaks of the dice in a fight against two enemies, which the player watches all the same.</summary>
public sealed class PackLessonStop : LessonStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        const string lesson = "TapAndHoldTutorial";
        game.StartBattle(new BattleSetup { Enemies = ["Slime", "Sporecap"], EnemyHealth = 180 });
        Service.Tutorial.StartTutorial(lesson, ignoreCompleted: true);
        ShootUntilEndOf(lesson, game, tour);
    }
}
