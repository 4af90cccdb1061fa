namespace Pipblade.Game.Gameplay.Board;

// Showing the player a combination on the tray: when they hesitate, and when it has just been unlocked.
public sealed partial class BoardManager
{
    private const float HintFlashDuration = 2f;

    /// <summary>Until this level is won, the tutorial does the pointing.</summary>
    private static readonly LevelProgress HintsAfterLevel = new(1, 1, 4);

    public event Action<CombinationType> OnCombinationHintShow = delegate { };

    public void HintHighlightCombination()
    {
        var isTooEarly = !Service.Level.IsInEndlessMode && Service.Level.HighestCompletedLevel < HintsAfterLevel;
        if (isTooEarly || _selectedDice.Count > 0)
            return;

        // Time spent reading a speaker or a lesson, as at a boss's arrival, is no hesitation over the dice: the hint
        // looks again a full wait later, rather than flash over the tray as the dialog closes.
        if (Service.Narrative.IsPlaying || Service.Tutorial.IsTutorialRunning)
        {
            ArmHint();
            return;
        }

        var faces = TopFaces(_diceOnBoard);
        var type = Service.Combinations.FindBestCombinationType(ref faces);
        Flash(faces, _diceOnBoard, die => die.CombinationHintFlash());
        OnCombinationHintShow(type);
        ArmHint(extraDelay: HintFlashDuration);
    }

    /// <summary>Flashes one settled die for each of <paramref name="faces"/>, and empties that list.</summary>
    public void FlashUnlockedCombinationDice(List<FaceType> faces)
    {
        if (_selectedDice.Count > 0)
            return;

        Flash(faces, SettledDice, die => die.UnlockedCombinationFlash());
        faces.Clear();
    }

    public void RoundTimerFinish() => CancelHint();

    private void Flash(List<FaceType> faces, IEnumerable<DiceVisual> dice, Action<DiceVisual> flash)
    {
        CurrentDungeon.ShineFX.Play();
        var candidates = dice.ToList();
        foreach (var face in Enumerable.Reverse(faces))
        {
            if (candidates.Find(die => die.TopFaceType == face) is not { } match)
                continue;

            flash(match);
            candidates.Remove(match);
        }
    }

    private void ArmHint(float extraDelay = 0f) =>
        Service.Timer.AddDelayListener(
            HintHighlightCombination,
            Config.HintNoPlayerInteractionThresholdSeconds + extraDelay
        );

    private void CancelHint() => Service.Timer.RemoveDelayListener(HintHighlightCombination);
}
