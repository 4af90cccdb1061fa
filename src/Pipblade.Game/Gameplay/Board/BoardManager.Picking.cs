namespace Pipblade.Game.Gameplay.Board;

// The player's pick, and the combination that it forms.
public sealed partial class BoardManager
{
    private List<DiceVisual> _selectedDice = [];
    private List<FaceType> _currentSelectedFaceTypes = [];

    public event Action OnDiceSelectionChanged = delegate { };

    /// <summary>The picked dice in picking order; while they are played, in playing order.</summary>
    public IReadOnlyList<DiceVisual> SelectedDice => _selectedDice;

    /// <summary>The faces of the pick that form its combination.</summary>
    public IReadOnlyList<FaceType> CurrentSelectedFaceTypes => _currentSelectedFaceTypes;

    public DiceVisual? LastSelectedDice => _selectedDice.LastOrDefault();

    /// <summary>The picked dice that score when they are played.</summary>
    public List<DiceVisual> ScoringDice => _selectedDice.FindAll(CountsInScoring);

    /// <summary>Whether the pick can be played or discarded: not while a discard is still being made good.</summary>
    private bool IsPickingOpen => IsDuringRound && !IsDiscarding;

    private bool IsDuringRound => BoardState == BoardState.DuringRound && !IsStopped;

    /// <summary>Resting dice can be picked while others roll, a discard's new ones too.</summary>
    public void ListenOnDiceMouseUp(DiceVisual die)
    {
        if (!IsDuringRound || !die.WasSettled)
            return;

        _diceOnBoard.ForEach(other => other.StopUnlockedCombinationFlash());
        if (die.IsSelected)
            DeselectDice(die);
        else
            SelectDice(die, considerHandSize: true);
    }

    public void SelectDice(DiceVisual die, bool considerHandSize = true)
    {
        if (IsRerollArmed)
        {
            SpendRerollOn(die);
            return;
        }

        CancelHint();
        if (considerHandSize && _selectedDice.Count >= Config.MaxSelectDiceCount)
        {
            Log.Info("Hand is full");
            return;
        }

        _selectedDice.Add(die);
        PlayRisingSound(Config.DiceSelectSound, Config.DiceSelectPitchChange, _selectedDice.Count - 1);
        die.Select();
        FindCombination();
        UpdateOutline(die);
        OnDiceSelectionChanged();
    }

    public void DeselectDice(DiceVisual die)
    {
        CancelHint();
        _selectedDice.Remove(die);
        PlayRisingSound(Config.DiceSelectSound, Config.DiceSelectPitchChange, _selectedDice.Count);
        die.Deselect();
        FindCombination();
        OnDiceSelectionChanged();
        if (IsHandComplete)
            ArmHint();
    }

    public void DeselectAllDice()
    {
        if (_selectedDice.Count == 0)
            return;

        CancelHint();
        ArmHint();
        if (BoardState == BoardState.DuringPlayAnimation)
            return;

        foreach (var die in Enumerable.Reverse(_selectedDice))
            die.Deselect();
        _selectedDice.Clear();
        FindCombination();
        OnDiceSelectionChanged();
    }

    /// <summary>Names the pick's best combination, and starts the score again from what that is worth.</summary>
    public void FindCombination()
    {
        Service.Combinations.SetBestBlankDiceFaces(_selectedDice);
        var faces = TopFaces(_selectedDice);
        var type = Service.Combinations.FindBestCombinationType(ref faces);
        _currentSelectedFaceTypes = [.. faces];

        var isUnchanged = type == CurrentCombinationType && CurrentPoints == 0;
        (CurrentCombinationType, CurrentPoints, CurrentMultiplier) = (type, 0, 0f);
        if (isUnchanged)
            return;

        _selectedDice.ForEach(UpdateOutline);
        OnPointsReset();
        var (combination, level) = (ConfigsData.CombinationsConfig[type], Service.Combinations.GetUpgradeLevel(type));
        RaiseDamageAdded(combination.GetPoints(level));
        RaiseMultiplierAdded(combination.GetMultiplier(level));
    }

    /// <summary>Of more dice with one face than the combination uses, those of the lowest priority belong to it.</summary>
    public bool ContainsInPlayedCombination(DiceVisual die)
    {
        var face = die.TopFaceType;
        return _selectedDice
            .Where(picked => picked.TopFaceType == face)
            .OrderBy(TriggeringPriorityOf)
            .Take(_currentSelectedFaceTypes.Count(scoring => scoring == face))
            .Contains(die);
    }

    public bool CountsInScoring(DiceVisual die) =>
        Service.Player.Stats.EveryDiceCountsInScoring || ContainsInPlayedCombination(die);

    private static int TriggeringPriorityOf(DiceVisual die) => die.DiceData.DiceConfig.TriggeringPriority;

    private void UpdateOutline(DiceVisual die) => die.UpdateOutline(ContainsInPlayedCombination(die));
}
