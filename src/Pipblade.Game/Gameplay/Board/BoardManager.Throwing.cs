namespace Pipblade.Game.Gameplay.Board;

// How dice get onto the tray: the start of a round, the throw, and the settling that completes a hand.
public sealed partial class BoardManager
{
    private const int FramesBeforeRound = 2;

    /// <summary>Effects that act on a throw wait this long, so that the dice are at rest by then.</summary>
    private const float AfterThrowEffectDelay = 2f;

    public event Action<DiceVisual> OnDiceSettled = delegate { };

    /// <summary>As many dice rest on the tray as make a hand. A tray that the bag could not fill never gets there.</summary>
    public event Action OnAllDiceSettled = delegate { };

    private IEnumerable<DiceVisual> SettledDice => _diceOnBoard.Where(die => die.WasSettled);
    private bool IsHandComplete => SettledDice.Count() == Service.Player.Stats.HandSize;

    /// <summary>Fills the tray up to a full hand, after the effects that open a fight if this is its first round.</summary>
    public void StartRound()
    {
        if (!CurrentBoardMode.TakeOverRoundStart())
            StartRoundSoon().Forget();
    }

    /// <summary>
    /// Goes on to the next round of a battle that allows only so many hands. False when hands or dice have run out.
    /// With <paramref name="alwaysStart"/>, the round starts even while <see cref="AutoStartRoundEnabled"/> is off.
    /// </summary>
    public bool TryOfferNextHand(int maxPlays, bool alwaysStart = false)
    {
        if (CurrentPlaysAmount >= maxPlays || !HasDiceLeft)
            return false;

        Service.Feedbacks.Play(HapticType.Medium);
        SetState(BoardState.BeforeThrow);
        if (alwaysStart || AutoStartRoundEnabled)
            StartRound();
        return true;
    }

    /// <summary>Throws as many of <paramref name="amount"/> dice as the bag holds.</summary>
    public void ThrowDice(int amount)
    {
        // The dice that the player kept stay where he left them while the new ones land among them.
        foreach (var die in _diceOnBoard)
            die.HoldInPlace();
        if (FindRecordedThrow() is { } recorded)
        {
            ReplayThrow(recorded);
            return;
        }

        var timeline = NewTimeline();
        if (Config.RecordThrowReplay)
            Service.TransformRecorder.StartRecording();
        foreach (var index in Enumerable.Range(0, Math.Clamp(amount, 0, Service.Bag.AvailableDice.Count)))
            timeline.AppendCallback(() => ThrowDie(index)).AppendInterval(Config.BetweenDiceThrowDelay);
        timeline.AppendCallback(OpenPicking);

        var context = new BoardSequenceContext(timeline)
        {
            HighlightDelay = AfterThrowEffectDelay,
            HighlightPitch = 0f,
            EffectPitch = 0f,
        };
        Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnAfterThrow, context);
    }

    /// <summary>Takes in a die that is already in the air, such as a doppelganger's copy.</summary>
    public void AddDiceToBoard(DiceVisual? die)
    {
        if (die is null)
            return;

        die.OnMouseUpInvoked += ListenOnDiceMouseUp;
        Arrive(die);
    }

    public void NotifyDiceSettled(DiceVisual die)
    {
        Service.Combinations.TryUnlockCombinationType(TopFaces(SettledDice));
        OnDiceSettled(die);
        if (IsHandComplete)
            CompleteHand();
        else
            SaveIfFullAndAtRest();
    }

    private void CompleteHand()
    {
        if (Service.GameFlow.State != GameState.Gameplay || IsStopped)
            return;

        // A straggler can settle while the others are being played, half of them off the tray on their way to the sword.
        var isWorthSaving = BoardState != BoardState.DuringPlayAnimation;
        ArmHint();
        OnAllDiceSettled();
        if (isWorthSaving)
            SaveBattle();
    }

    public static Quaternion GetDiceRotation() => DiceLauncher.GetDiceRotation();

    private static List<FaceType> TopFaces(IEnumerable<DiceVisual> dice) => [.. dice.Select(die => die.TopFaceType)];

    private async FrameTask StartRoundSoon()
    {
        await FrameTask.Frames(FramesBeforeRound);
        if (!IsStopped)
            OpenRound();
    }

    private void OpenRound()
    {
        CurrentBoardMode.OnRoundStart();
        var timeline = NewTimeline().AppendInterval(Config.BeforeRoundStartsDelay);
        if (IsFirstThrow)
            AppendFightOpening(new BoardSequenceContext(timeline));
        timeline.AppendCallback(() => ThrowDice(Service.Player.Stats.HandSize - _diceOnBoard.Count));
    }

    private void AppendFightOpening(BoardSequenceContext context)
    {
        if (Service.GameFlow.CurrentGameMode?.IsFirstBattleInGameMode == true)
            Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnBiomeStart, context);
        Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnCombatRoomStart, context);

        // After those effects, which may have changed the stats.
        context.Timeline.AppendCallback(() =>
        {
            if (!HealthSystemRemoteConfig.Config.HealthSystemEnabled)
                Service.Player.SetInitialHealth();
            if (NotGoldMineMode())
                ThrowsAmount = Service.Player.Stats.ThrowsAmount;
        });
    }

    private void ThrowDie(int index)
    {
        // An effect may have emptied the bag since the throw was planned.
        if (Service.Bag.TakeFromBag() is not { } diceData)
            return;

        var die = DiceLauncher.Throw(diceData, CurrentDungeon.DiceThrower, CurrentDungeon.Node);
        if (Config.RecordThrowReplay)
            Record(die, index);
        AddDiceToBoard(die);
    }

    private void Arrive(DiceVisual die)
    {
        _diceOnBoard.Add(die);
        PlayRisingSound(Config.DiceFlySound, Config.DiceFlyPitchChange, _diceOnBoard.Count - 1);
    }

    private void OpenPicking()
    {
        IsDiscarding = false;
        SetState(BoardState.DuringRound);
        SaveIfFullAndAtRest();
    }
}
