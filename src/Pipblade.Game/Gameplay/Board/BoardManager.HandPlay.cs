/*
 * Plays the picked dice from the press of the button to the end of the round. PlaySelectedDice
 * leads to AnimateHandPlay, which announces the play and then appends scoring, flight, merging,
 * strike and clean-up to one timeline through a shared context. Code in the fill methods runs at
 * once, while the callbacks run later and find _selectedDice and _diceOnBoard as they are by then.
 * ClearBoard empties the pick, so it must stay behind every step that needs the played dice.
 */
namespace Pipblade.Game.Gameplay.Board;

// Playing the pick. The whole hand is decided at the press of the button and laid out on one timeline; only the sums
// are read later, as its steps run.
public sealed partial class BoardManager
{
    /// <summary>
    /// Kept so that SetHandPlayPause can reach the hand in play; while it is null, pausing and
    /// resuming do nothing.
    /// </summary>
    private Timeline? _handPlaySequence;

    public event Action OnPlayAnimationStarted = delegate { };

    /// <summary>The hand is paused before its strike, until the board mode calls <see cref="SetHandPlayPause"/>.</summary>
    public event Action OnHandPlayWaitingForEnemySelection = delegate { };

    /// <summary>The index in <see cref="SelectedDice"/> of the die being scored, while building and while playing.</summary>
    public int CurrentPlayedDiceIndex { get; private set; }

    /// <summary>
    /// Null when the index is -1 or past the end, as it is once the pick has been cleared.
    /// </summary>
    public DiceVisual? CurrentPlayedDice => _selectedDice.ElementAtOrDefault(CurrentPlayedDiceIndex);

    /// <summary>
    /// CanDiscard builds on this, so a change here also changes when dice can be discarded.
    /// </summary>
    public bool CanPlay => IsPickingOpen && _selectedDice.Count > 0;

    public void PlaySelectedDice()
    {
        if (!CanPlay)
            return;

        CancelHint();
        AnimateHandPlay();
    }

    public void SetHandPlayPause(bool paused)
    {
        if (paused)
            _handPlaySequence?.Pause();
        else
            _handPlaySequence?.Resume();
    }

    /// <summary>
    /// A die outside the pick gives -1, which makes CurrentPlayedDice null.
    /// </summary>
    public void SetCurrentPlayedDice(DiceVisual die) => CurrentPlayedDiceIndex = _selectedDice.IndexOf(die);

    /// <summary>
    /// Counts the normal pass too: two extra cycles make three.
    /// </summary>
    public static int GetHandPlayCyclesCount() => 1 + Service.Charms.GetExtraHandPlayCycles();

    public static int GetDicePlayCyclesCount(DiceVisual die) => 1 + Service.Charms.GetExtraDicePlayCycles(die);

    public static void TriggerDiceEffectsOnPlay(DiceVisual die)
    {
        foreach (var effect in die.DiceData.DiceConfig.DiceEffects)
            effect.OnPlay(die);
    }

    /// <summary>Takes the played dice away. An immortal die that scored goes back among those on the tray.</summary>
    public void ClearBoard()
    {
        // All played dice leave the tray first, and survivors are added back below, so they end up
        // last in the list. Dice already destroyed are dropped without further handling.
        _diceOnBoard.RemoveAll(_selectedDice.Contains);
        foreach (var die in _selectedDice.Where(die => die.IsAlive()))
        {
            // A die hidden for not scoring is inactive, so being immortal does not save it.
            if (die.IsImmortal && die.Node.IsActive && CountsInScoring(die))
            {
                die.Deselect();
                _diceOnBoard.Add(die);
            }
            else
            {
                // Only a die that goes for good loses its listener; one that returns to the tray
                // still needs it.
                die.OnMouseUpInvoked -= ListenOnDiceMouseUp;
                die.Node.Destroy();
            }
        }

        // The loop above reads this list as it goes, so it can be emptied only now.
        _selectedDice.Clear();
        ResetSelectedCombination();
        OnPointsReset();
    }

    public void EndRound()
    {
        CancelHint();
        SetState(BoardState.AfterRound);
        CurrentBoardMode.OnRoundEnd();
    }

    /// <summary>The board forgets every die on the tray. Removing them is up to the caller.</summary>
    public List<DiceVisual> TakeAllDice()
    {
        // A copy, since clearing the board's own list would empty the result as well.
        var dice = _diceOnBoard.ToList();
        _diceOnBoard.Clear();
        return dice;
    }

    public void DiceEaterAllBreak() => _selectedDice.ForEach(die => die.DiceEaterBreak());

    /// <summary>
    /// The dice stay in the board's list, unlike with TakeAllDice.
    /// </summary>
    public void HideAllDiceOnTheBoard() => _diceOnBoard.ForEach(HideInPuff);

    private static void HideInPuff(DiceVisual die)
    {
        Config.PoofFX.PlayAt(die.Node.Position);
        die.SetActive(false);
    }

    private void AnimateHandPlay()
    {
        // Sorted before anything is announced or laid out, because CurrentPlayedDiceIndex counts
        // in this order.
        if (Config.AutoOrderingEnabled)
            _selectedDice = [.. _selectedDice.OrderByDescending(TriggeringPriorityOf)];

        // Comes before the filling, so that decisions taken there find the play registered and the
        // state changed.
        AnnouncePlay();
        _handPlaySequence = NewTimeline();
        // Happens at the press, not on the timeline. AppendRoundEnd turns collision on again.
        SettledDice.ToList().ForEach(die => die.DisableCollision());
        _selectedDice.Except(ScoringDice).ToList().ForEach(HideInPuff);

        var context = new BoardSequenceContext(_handPlaySequence);
        AppendScoring(context);
        new DiceFlyToTheSwordBoardSequence(this).FillSequence(context);
        new PointsMergingBoardSequence(this).FillSequence(context);
        new AfterPointsMergedBoardSequence(this).FillSequence(context);
        if (!CurrentBoardMode.CanApplyDamageInstantly())
            context.Timeline.AppendCallback(WaitForTarget);
        new SwordStrikeBoardSequence(this).FillSequence(context);
        AppendRoundEnd(context.Timeline);
        // Counted at the press but after the filling: if two hands came before, the stretches are
        // still laid out with a count of 2.
        CurrentPlaysAmount++;
    }

    private void AnnouncePlay()
    {
        var type = CurrentCombinationType;
        Service.Combinations.RegisterCombinationPlayed(type);
        Log.Info($"{type}:{Service.Combinations.GetComboData(type).ComboTokens}");
        SetState(BoardState.DuringPlayAnimation);
        OnPlayAnimationStarted();
        Service.Level.OnAttack?.Invoke();
    }

    private void AppendScoring(BoardSequenceContext context)
    {
        // One extra cycle and three scoring dice lay out six stretches. The count is asked again
        // before each pass.
        for (var cycle = 0; cycle < GetHandPlayCyclesCount(); cycle++)
        {
            // Each cycle starts again from the first die when it plays; the filling has finished
            // with the index by then.
            context.Timeline.AppendCallback(() => CurrentPlayedDiceIndex = 0);
            foreach (var die in ScoringDice)
                new SingleDicePlayBoardSequence(this, die).FillSequence(context);
        }

        var effects = Service.EffectsTrigger;
        effects.RunEffectsSequence(EffectTriggerType.OnAllDicePlayed, context);
        context.Timeline.AppendInterval(Config.HighlightDicePunchScaleDuration);
        if (IsFirstThrow)
            effects.RunEffectsSequence(EffectTriggerType.OnFirstHandPlay, context);
        effects.RunEffectsSequence(EffectTriggerType.OnHandPlay, context);
        context.Timeline.AppendInterval(Config.HighlightDicePunchScaleDuration);
    }

    private void WaitForTarget()
    {
        // Pauses before raising the event, so that a listener that resumes the hand at once is not
        // overruled.
        SetHandPlayPause(true);
        OnHandPlayWaitingForEnemySelection();
    }

    /// <summary>
    /// Effects run while the dice still exist, then ClearBoard removes them. SettledDice is read
    /// only after that, and EndRound comes last so that the board mode takes over a cleared board.
    /// </summary>
    private void AppendRoundEnd(Timeline timeline) =>
        timeline
            .AppendCallback(() => _selectedDice.ToList().ForEach(TriggerDiceEffectsOnPlay))
            .AppendCallback(ClearBoard)
            .AppendInterval(Config.DelayBeforeRoundEnds)
            .AppendCallback(() => SettledDice.ToList().ForEach(die => die.EnableCollision()))
            .AppendCallback(EndRound);
}
