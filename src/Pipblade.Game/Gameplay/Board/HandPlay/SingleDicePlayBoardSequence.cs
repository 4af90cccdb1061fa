namespace Pipblade.Game.Gameplay.Board.HandPlay;

/// <summary>One die scores: its face, then its material's effects, then whatever reacts to a played die.</summary>
public sealed class SingleDicePlayBoardSequence(BoardManager board, DiceVisual die) : DiceEffectsBoardSequence
{
    private int Value => (int)(die.FaceValueMultiplier * (int)die.TopFaceType);

    public override void FillSequence(BoardSequenceContext context)
    {
        if (!board.CountsInScoring(die))
            return;

        // Conditions are asked now and rewards act later, and both need to know which die it is.
        board.SetCurrentPlayedDice(die);
        for (var cycle = 0; cycle < BoardManager.GetDicePlayCyclesCount(die); cycle++)
        {
            var pitch = context.RaiseHighlightPitch(Config.DiceFlyPitchChange);
            context.AppendPause(Config.DiceHighlightDelayReduction).AppendCallback(() => Score(pitch));
            foreach (var effect in die.DiceData.DiceConfig.DiceEffects)
            {
                if (TryAppendEffect(context, die, effect, EffectTriggerType.OnSingleDicePlay))
                    new CharmsAfterSingleDiceEffectAppliedBoardSequence(effect).FillSequence(context);
            }

            Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnSingleDicePlay, context);
        }
    }

    private void Score(float pitch)
    {
        board.SetCurrentPlayedDice(die);
        Config.DamageCountFX.PlayAt(die.Node.Position);
        die.HighlightDice(Config.SelectedDiceOutlineColor);
        Service.Audio.PlaySound(Config.DiceCountSound, pitch: pitch);
        die.AnimateValueText(Value);
        board.RaiseDamageAdded(Value);
    }
}
