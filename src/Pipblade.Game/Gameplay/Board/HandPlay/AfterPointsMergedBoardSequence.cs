namespace Pipblade.Game.Gameplay.Board.HandPlay;

/// <summary>The dice and other effects that act once the hand's damage is known, before it is dealt.</summary>
public sealed class AfterPointsMergedBoardSequence(BoardManager board) : DiceEffectsBoardSequence
{
    public override void FillSequence(BoardSequenceContext context)
    {
        foreach (var die in board.ScoringDice)
        {
            board.SetCurrentPlayedDice(die);
            for (var cycle = 0; cycle < BoardManager.GetDicePlayCyclesCount(die); cycle++)
            {
                foreach (var effect in die.DiceData.DiceConfig.DiceEffects)
                    TryAppendEffect(context, die, effect, EffectTriggerType.OnAfterPointsMerged);
            }
        }

        Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnAfterPointsMerged, context);
    }
}
