/*
 * Rigs the first throw of one battle so that a chosen die comes up, then teaches pressing and
 * holding on it. Initialize checks the level and the tutorial service, picks a die from the bag
 * and runs StartTutorial3; if any of that fails, it starts a plain round. TeachHoldingByHand is a
 * separate, interactive course built on GuideHold, which pairs a manual tutorial step with the
 * closing of a tooltip. Both end by giving dice selection back to the player.
 */
namespace Pipblade.Game.Gameplay.Dungeons.Scripted;

/// <summary>The dungeon in one of whose fights a special die is thrown first, to teach pressing and holding.</summary>
public sealed class SecondDungeonTutorial : TutorialDungeon
{
    public const string OnEntryBattleTutorialData = "TapAndHoldTutorial";
    public const string AfterDiceHoverTutorialData = "AfterDiceHoverTutorial";

    private const string AfterCharmHoverTutorialData = "AfterCharmHoverTutorial";
    private const float OnEntryBattleTutorialDelay = 0.8f;
    private const float AfterCharmHoverTutorialDelay = 0.5f;
    private const int LessonLevelNo = 16;

    private static readonly LevelProgress SlowPaceLessonLevel = new(3, 1, 4);

    /// <summary>The material that the first shop has the player buy.</summary>
    public static DiceConfig? RiggedFirstThrowDiceConfig => ConfigsData.DiceConfigs.GetConfig("Ruby");

    /// <summary>
    /// Null until StartTutorial3 begins, and so for a battle without the lesson.
    /// </summary>
    public DiceData? PickedFirstThrowDiceData { get; private set; }

    public override void Initialize(BaseGameMode gameMode)
    {
        if (!SetUpBoard(gameMode) || !IsAtFirstThrow)
            return;

        if (ShouldShowTapAndHoldTutorial() && GetFirstThrowOrderedDiceData() is { } die)
            StartTutorial3(die).Forget();
        else
            BoardManager.StartRound();
    }

    /// <summary>Has the player hold the die and then a charm, in place of watching it done. No script does.</summary>
    public async FrameTask TeachHoldingByHand(DiceVisual die)
    {
        var pointer = Service.UI.CreateWindow<GameplayDiceTutorialWindow>(WindowGroup.Overlay);
        await GuideHold(pointer, die.Node);

        if (Service.Table.CharmsHolder?.CharmSlots.FirstOrDefault(slot => !slot.IsEmpty)?.CharmVisual is { } charm)
        {
            // Started directly and not through Teach, whose wait for the lesson's end would take
            // the single wait that GuideHold needs for the lesson's manual step.
            Service.Tutorial.StartTutorial(AfterDiceHoverTutorialData, ignoreCompleted: true);
            await GuideHold(pointer, charm.Node);
        }

        pointer.Close();
        await Wait(AfterCharmHoverTutorialDelay);
        await Teach(AfterCharmHoverTutorialData);
        BoardManager.SetSelectionInputEnabled(true);
    }

    [Template]
    private static SecondDungeonTutorial Build() => Assemble(new SecondDungeonTutorial());

    private static bool ShouldShowTapAndHoldTutorial()
    {
        var level = Service.Level.GetCurrentLevel();
        // The two paces place the lesson differently: by exact progress 3, 1, 4 when the slower
        // pace is on, and by running level number 16 when it is off.
        var isLessonLevel = SlowerPaceRemoteConfig.Config.IsEnabled
            ? level == SlowPaceLessonLevel
            : Service.Level.ConvertProgressToLevelNo(level) == LessonLevelNo;
        // Teach starts a lesson even if it was completed before, so whether this one may be shown
        // has to be asked here.
        return isLessonLevel && Service.Tutorial.CanStartTutorial(OnEntryBattleTutorialData);
    }

    /// <summary>The die with the most to tell. Null if the bag is empty.</summary>
    private static DiceData? GetFirstThrowOrderedDiceData()
    {
        var dice = Service.Bag.AvailableDice;
        // Each search takes the first match in bag order. A bag of a classic die, another special
        // die and a Ruby gives the Ruby; without the Ruby, it gives the other special die. The
        // random pick is reached only when all dice are classic, and the count check keeps it from
        // indexing an empty bag.
        return dice.Find(die => die.DiceConfig == RiggedFirstThrowDiceConfig)
            ?? dice.Find(die => die.DiceConfig != ConfigsData.BoardConfig.ClassicDiceConfig)
            ?? (dice.Count > 0 ? dice[Rng.Range(0, dice.Count)] : null);
    }

    private async FrameTask StartTutorial3(DiceData picked)
    {
        PickedFirstThrowDiceData = picked;
        // The order must be set before StartRound, which throws the dice.
        Service.Bag.SetRiggedDiceOrder([picked]);
        BoardManager.SetSelectionInputEnabled(false);
        // Listening starts before the round does, so the die cannot settle unnoticed. The match is
        // by reference, since another die of the same material must not end the wait.
        var settled = WaitFor<DiceVisual>(
            listener => BoardManager.OnDiceSettled += listener,
            listener => BoardManager.OnDiceSettled -= listener,
            die => ReferenceEquals(die.DiceData, picked)
        );
        BoardManager.StartRound();
        await settled;
        await Wait(OnEntryBattleTutorialDelay);
        await Teach(OnEntryBattleTutorialData);
        BoardManager.SetSelectionInputEnabled(true);
    }

    /// <summary>At the running lesson's manual step, points at the target until its tooltip has been read.</summary>
    private async FrameTask GuideHold(GameplayDiceTutorialWindow pointer, Node target)
    {
        var (tutorials, ui) = (Service.Tutorial, Service.UI);
        await WaitFor<TutorialStep>(
            listener => tutorials.OnTutorialStepStarted += listener,
            listener => tutorials.OnTutorialStepStarted -= listener,
            step => step.UITutorialInteractionType == UITutorialInteractionType.WaitForManualStep
        );
        pointer.ShowHandTapping(target);
        // Closing any other window, or a tooltip that belongs to another node, leaves the hand
        // pointing.
        await WaitFor<Window>(
            listener => ui.WindowClosed += listener,
            listener => ui.WindowClosed -= listener,
            window => window is TooltipWindow tooltip && tooltip.TooltipTarget == target
        );
        pointer.HideHandTapping();
        tutorials.NotifyManualStepProgress();
    }
}
