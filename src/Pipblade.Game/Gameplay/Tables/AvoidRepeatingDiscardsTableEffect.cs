namespace Pipblade.Game.Gameplay.Tables;

/// <summary>From a discard until the next hand, a die that lands on one of the discarded faces is thrown again.</summary>
public sealed class AvoidRepeatingDiscardsTableEffect : TableEffect
{
    private List<FaceType> _discardedFaces = [];

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data)
    {
        if (
            trigger is not (EffectTriggerType.OnDiscard or EffectTriggerType.OnHandPlay)
            || BoardManager.Current is not { } board
        )
            return false;

        board.OnDiceSettled -= RerollIfRepeated;
        _discardedFaces.Clear();
        if (trigger == EffectTriggerType.OnHandPlay)
            return false;

        _discardedFaces = [.. board.LastDiscardedDiceInfos.Select(die => die.FaceType)];
        board.OnDiceSettled += RerollIfRepeated;
        return true;
    }

    public override void ApplyEffect(EffectData? data) { }

    private void RerollIfRepeated(DiceVisual die)
    {
        // A die that can only land on discarded faces would be thrown again for ever.
        var hasOtherFace = !die.IsBlankDice && die.FaceTypes.Except(_discardedFaces).Any();
        if (hasOtherFace && _discardedFaces.Contains(die.TopFaceType))
            BoardManager.Current?.RerollEffectOnDice(die);
    }
}
