using System.Runtime.CompilerServices;

namespace Pipblade.Playtest.Bots;

// Which screen gets which move. A move returns whether it pressed anything, and never waits.
public sealed partial class Bot
{
    /// <summary>Seconds that a window with no known way out is given to show one, or to close by itself.</summary>
    private const float StrangerPatience = 8f;

    private const float DragReach = 500f;

    /// <summary>The controls that lead on from a window that asks for no decision, the most harmless first.</summary>
    private static readonly string[] WaysOn =
    [
        "Continue",
        "Common.Continue",
        "Common.Ok",
        "Close",
        "Common.Cancel",
        "Next",
        "Common.Skip",
    ];

    private readonly ConditionalWeakTable<Window, Visit> _visits = [];
    private List<ReachableControl> _inReach = [];
    private Visit? _visit;

    private float SecondsInWindow => (game.Frames - (_visit?.FirstFrame ?? game.Frames)) * GameDriver.FrameTime;

    private bool Handle(Window? front) =>
        front switch
        {
            null => Fight() || (Service.GameFlow.State == GameState.Lobby && OpenWantedTab()),
            BaseGameplayWindow => Press("HideCombinations") || (_isLeaving && Press("ExitBattle")) || Fight(),
            ReviveWindow => (WatchesVideos && !_isLeaving && Did("revives", Press("CommonRevive")))
                || Press("SkipRevive"),
            AreYouSureExitBattlePopupWindow or AreYouSureExitPopupWindow => AnswerExit(),
            ClassicLevelFailedWindow or TreasureHuntLevelFailedWindow or PvPLevelFailedWindow => Conclude(
                RunOutcome.Lost
            ),
            ClassicLevelCompletedWindow => Conclude(RunOutcome.Won),
            ClassicDungeonWindowFacade => (_isLeaving && Press("Exit")) || ChooseRoom(),
            AngelNodeWindow => MeetAngel(),
            CampNodeWindow camp => Rest(camp),
            BargainNodeWindow room => Haggle(room),
            ShopWindow shop => Shop(shop),
            PackWindow pack => OpenPack(pack),
            PlaceholderVideoWindow => !WatchesVideos && Press("Video.GiveUp"),
            MenuWindowFacade => _wantedMode == PlayMode.Classic
                ? Press("Lobby.Play") || TurnBackToOpenRealm()
                : OpenWantedTab(),
            BlessingsPopupWindow => Press("PlayBlessed", "Close"),
            ModesWindow => ChooseMode(),
            PvPWaitingWindow => _isLeaving && Press("Common.Cancel"),
            PvpEnterIntroWindow
            or EndlessEnterIntroWindow
            or TreasureHuntEnterIntroWindow
            or GoldMineEnterIntroWindow => EnterMode(),
            _ => GetPast(front),
        };

    private bool FollowLesson()
    {
        if (Did("lesson_taps", Press("TutorialHole", "NarrativeTap")))
            return true;

        return Service.UI.TryGetWindow<TutorialWindow>()?.HighlightPoint is { } target
            && game.Find<TutorialScrollRectTarget>() is { } list
            && !list.RectNode.ScreenRect.Contains(target)
            && DragIntoView(target, list.RectNode.ScreenRect.Center);
    }

    /// <summary>For every window that has no move of its own, and so for those that the bot has never heard of.</summary>
    private bool GetPast(Window window)
    {
        if (Press(WaysOn) || OpenWantedTab())
            return true;

        // The road's walk and the like go on by themselves, and are best left alone.
        return SecondsInWindow > StrangerPatience
            && window is not ProgressionRoadWindow
            && Did($"guesses_in_{window.GetType().Name}", game.TryPress(_luck.Pick(_inReach).Node));
    }

    private bool AnswerExit()
    {
        if (!_isLeaving)
            return Press("ExitBattle.Stay", "Common.Cancel");

        _outcome = RunOutcome.Left;
        return Press("Common.Leave");
    }

    private bool Conclude(RunOutcome outcome)
    {
        if (_outcome != RunOutcome.Left)
            _outcome = outcome;
        return Press(WaysOn);
    }

    /// <summary>Presses the first of these controls that the front window has in reach.</summary>
    private bool Press(params ReadOnlySpan<string> names) => FindInReach(names) is { } node && game.TryPress(node);

    private RectNode? FindInReach(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            foreach (var control in _inReach)
            {
                if (control.Node.Name == name)
                    return control.Node;
            }
        }

        return null;
    }

    /// <summary>Presses something in a list or on the map, dragging it into view first if need be.</summary>
    private bool Seek(Component target)
    {
        if (game.CanPress(target))
            return game.TryPress(target);

        if (target.Node.GetInParents<ScrollView>() is { } view)
            DragIntoView(target.Node.ScreenPosition, view.RectNode.ScreenRect.Center);
        return false;
    }

    private bool DragIntoView(Vector2 target, Vector2 middle)
    {
        // Anything shorter would be taken for a click.
        var by = Vector2.Clamp(middle - target, new Vector2(-DragReach), new Vector2(DragReach)) with
        {
            X = 0f,
        };
        if (by.Length() < PointerDispatcher.Current.DragThreshold * 2f)
            return false;

        game.Drag(middle, middle + by, seconds: 0.5f);
        return true;
    }

    private bool Did(string deed, bool wasDone)
    {
        if (wasDone)
            tally.CountDeed(deed);
        return wasDone;
    }

    /// <summary>The little that the bot remembers about a window.</summary>
    private sealed record Visit(Window Window, long FirstFrame)
    {
        /// <summary>What it has asked for here, and will not ask for again if it was refused.</summary>
        public HashSet<Component> Tried { get; } = [];

        public int Rerolls { get; set; }
    }
}
