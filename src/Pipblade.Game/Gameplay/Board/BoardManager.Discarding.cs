namespace Pipblade.Game.Gameplay.Board;

// Trading the picked dice for new ones from the bag.
public sealed partial class BoardManager
{
    /// <summary>From a discard until its last new die is launched. Nothing can be picked or played meanwhile.</summary>
    public bool IsDiscarding { get; private set; }

    public IReadOnlyList<DiceData> LastDiscardedDice { get; private set; } = [];
    public IReadOnlyList<DiscardedDiceInfo> LastDiscardedDiceInfos { get; private set; } = [];

    /// <summary>Does not look at the discards left, since one can be bought. The last dice of all must be played.</summary>
    public bool CanDiscard =>
        CanPlay && (_selectedDice.Count < _diceOnBoard.Count || Service.Bag.AvailableDice.Count > 0);

    public void DiscardSelectedDice()
    {
        if (!CanDiscard)
            return;

        IsDiscarding = true;
        var discarded = _selectedDice.ToList();
        Service.Level.OnDiscard?.Invoke(discarded.ConvertAll(die => die.DiceData));

        var timeline = NewTimeline().AppendCallback(() => Discard(discarded));
        Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnDiscard, new BoardSequenceContext(timeline));
        timeline.AppendCallback(() =>
        {
            OnDiceSelectionChanged();
            ThrowDice(discarded.Count);
        });
        CurrentDiscardsAmount++;
    }

    public static void TriggerDiceEffectsOnDiscard(DiceVisual die)
    {
        foreach (var effect in die.DiceData.DiceConfig.DiceEffects)
            effect.OnDiscard(die);
    }

    private void Discard(List<DiceVisual> dice)
    {
        CancelHint();
        ThrowsAmount--;
        LastDiscardedDice = dice.ConvertAll(die => die.DiceData);
        LastDiscardedDiceInfos = dice.ConvertAll(die => new DiscardedDiceInfo(die.TopFaceType, die.Node.Position));
        foreach (var die in dice)
        {
            _diceOnBoard.Remove(die);
            Config.PoofFX.PlayAt(die.Node.Position);
            die.Node.Destroy();
            TriggerDiceEffectsOnDiscard(die);
        }

        _selectedDice.Clear();
        Service.Audio.PlaySound(Config.DiceDiscardSound);
        ResetSelectedCombination();
    }
}
