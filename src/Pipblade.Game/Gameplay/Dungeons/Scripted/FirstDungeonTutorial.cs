/*
 * Plays scripted lessons over two battles by alternating waits with switches on the board's and
 * the battle screen's input. Initialize sets up the board, opens the dice pointer window and, at a
 * first throw, picks a script by level or starts a plain round. Each script is a straight run of
 * awaits: lessons go through Teach or TeachWithControls, dice picks through GuidePicks. The base
 * class remembers a single pending wait, so steps must follow one another and not overlap. Dismiss
 * closes the pointer once the battle is won or lost, or the dungeon is destroyed.
 */
namespace Pipblade.Game.Gameplay.Dungeons.Scripted;

/// <summary>The game's opening dungeon. Its first fight teaches picking and playing, its second discarding and being hit.</summary>
public sealed class FirstDungeonTutorial : TutorialDungeon
{
    private static readonly LevelProgress DiscardLevel = new(1, 1, 2);

    private static readonly Cue Initial = new("WelcomeTutorial", 0.9f);
    private static readonly Cue PairOfSixes = new("PairOfSixesTutorial", 0.9f);
    private static readonly Cue SwordExplanation = new("SwordExplanationTutorial", 0.5f);
    private static readonly Cue Attack = new("AttackTutorial", 0.05f);
    private static readonly Cue DiscardButtonPress = new("DiscardTutorial", 0.4f);
    private static readonly Cue DiceToDiscardSelected = new("DiceToDiscardSelectedTutorial", 0.3f);
    private static readonly Cue ThreeOfAKindUnlocked = new("ThreeOfAKindUnlockedTutorial", 1.6f);
    private static readonly Cue ThreeOfAKindSelected = new("ThreeOfAKindSelectedTutorial", 0.5f);
    private static readonly Cue CombinationsView = new("CombinationsViewTutorial", 0.05f);
    private static readonly Cue AttackSecond = new("AttackSecondTutorial", 0.3f);
    private static readonly Cue FirstEnemyAttack = new("FirstEnemyAttackTutorial", 1.4f);
    private static readonly Cue FirstEnemyAttackHealthSystem = new("FirstEnemyAttackHealthSystemTutorial", 1.4f);
    /// <summary>
    /// Shows the same lesson as Attack, but after 0.3 seconds in place of 0.05.
    /// </summary>
    private static readonly Cue FinalAttack = new("AttackTutorial", 0.3f);

    private GameplayDiceTutorialWindow? _dicePointer;

    /// <summary>
    /// Looked up afresh at each use, so it follows the board mode of the moment. While it is null,
    /// the calls made on it are skipped and the script goes on.
    /// </summary>
    private BaseGameplayWindow? Hud => BoardManager.CurrentBoardMode.GameplayWindow;

    public override void Initialize(BaseGameMode gameMode)
    {
        if (!SetUpBoard(gameMode))
            return;

        _dicePointer = Service.UI.CreateWindow<GameplayDiceTutorialWindow>(WindowGroup.Overlay);
        Service.GameFlow.OnStateChanged += OnGameFlowStateChanged;
        // A battle past its first throw gets neither a script nor a new round, though the pointer
        // window and the state listener are already in place by then.
        if (!IsAtFirstThrow)
            return;

        var level = Service.Level.GetCurrentLevel();
        if (level == LevelProgress.First)
            StartTutorial1().Forget();
        else if (level == DiscardLevel)
            StartTutorial2().Forget();
        else
            BoardManager.StartRound();
    }

    /// <summary>Guides the finishing blow too. No script does: the player is left to try that one alone.</summary>
    public async FrameTask TeachFinalAttack()
    {
        if (_dicePointer is not { } pointer)
            return;

        // Only listens. Unlike GuidePicks it does not call StartDequeuing, so the lesson comes
        // once a dequeuing started elsewhere has finished.
        await WaitFor(done => pointer.OnDequeuingFinished += done, done => pointer.OnDequeuingFinished -= done);
        await TeachWithControls(FinalAttack);
    }

    protected override void OnDestroy()
    {
        // The base stops the script first, which takes a waiting listener off the pointer window
        // before Dismiss closes that window.
        base.OnDestroy();
        Dismiss();
    }

    [Template]
    private static FirstDungeonTutorial Build() => Assemble(new FirstDungeonTutorial());

    private async FrameTask StartTutorial1()
    {
        BoardManager.SetSelectionInputEnabled(false);
        await Teach(Initial);

        Hud?.SetInteractable(false);
        BoardManager.StartRound();
        await Teach(PairOfSixes);

        BoardManager.SetSelectionInputEnabled(true);
        await GuidePicks();
        await Teach(SwordExplanation);
        await TeachWithControls(Attack);
    }

    private async FrameTask StartTutorial2()
    {
        BoardManager.SetSelectionInputEnabled(false);
        BoardManager.StartRound();
        await Teach(DiscardButtonPress);

        Hud?.SetInteractable(false);
        await GuidePicks();
        await TeachWithControls(DiceToDiscardSelected);

        // TeachWithControls leaves the controls on, so they have to be locked again before the
        // next lesson that is not about them.
        Hud?.SetInteractable(false);
        await Teach(ThreeOfAKindUnlocked);
        await GuidePicks();
        await Teach(ThreeOfAKindSelected);
        await TeachWithControls(CombinationsView);

        Hud?.SetInteractable(false);
        Hud?.CombinationsView.HideCombinations();
        await TeachWithControls(AttackSecond);

        Hud?.SetInteractable(false);
        // Until this is switched back on below, the next round is the script's to start, which
        // leaves room for the lesson about the enemy's attack.
        BoardManager.SetAutoStartRoundEnabled(false);
        // Counted from the end of the enemy's turn, not from the attack: a round started while the hand still plays
        // would never end.
        await EnemyTurn();
        await Teach(
            HealthSystemRemoteConfig.Config.HealthSystemEnabled ? FirstEnemyAttackHealthSystem : FirstEnemyAttack
        );

        BoardManager.SetAutoStartRoundEnabled(true);
        BoardManager.SetSelectionInputEnabled(true);
        Hud?.SetInteractable(true);
        BoardManager.StartRound();
        await DiceSettled();
        BoardManager.SetTutorialDiceInteractable();
    }

    private async FrameTask Teach(Cue cue)
    {
        await Wait(cue.Delay);
        await Teach(cue.Lesson);
    }

    /// <summary>For a lesson that has the player press something on the battle screen.</summary>
    private async FrameTask TeachWithControls(Cue cue)
    {
        await Wait(cue.Delay);
        // The end of the lesson is listened for before the controls unlock, so a press that ends
        // it at once is still caught. Awaiting it first would keep the controls locked for as long
        // as the lesson waits for a press.
        var taught = Teach(cue.Lesson);
        Hud?.SetInteractable(true);
        await taught;
    }

    private FrameTask GuidePicks()
    {
        if (_dicePointer is not { } pointer)
            return FrameTask.Completed;

        // Subscribes before the dequeuing starts, so that even a finish raised during
        // StartDequeuing completes the task.
        var picked = WaitFor(done => pointer.OnDequeuingFinished += done, done => pointer.OnDequeuingFinished -= done);
        pointer.StartDequeuing();
        return picked;
    }

    private FrameTask DiceSettled() =>
        WaitFor(done => BoardManager.OnAllDiceSettled += done, done => BoardManager.OnAllDiceSettled -= done);

    /// <summary>
    /// Tests the state at each change and passes over all but AfterRound. The state is not read on
    /// entry, so it must be called before the board gets there.
    /// </summary>
    private FrameTask EnemyTurn() =>
        WaitFor(
            done => BoardManager.OnBoardStateChanged += done,
            done => BoardManager.OnBoardStateChanged -= done,
            () => BoardManager.BoardState == BoardState.AfterRound
        );

    private void OnGameFlowStateChanged(GameState state, GameState oldState)
    {
        if (state is GameState.Won or GameState.Lost)
            Dismiss();
    }

    private void Dismiss()
    {
        // May run twice, at the battle's end and again on destruction. Removing a handler that is
        // already gone does nothing, and the window is closed only while it is alive.
        Service.GameFlow.OnStateChanged -= OnGameFlowStateChanged;
        if (_dicePointer.IsAlive())
            _dicePointer.Close();
    }

    /// <summary>A lesson, and the seconds that pass before it.</summary>
    private sealed record Cue(string Lesson, float Delay);
}
