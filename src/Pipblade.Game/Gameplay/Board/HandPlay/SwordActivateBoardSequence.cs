namespace Pipblade.Game.Gameplay.Board.HandPlay;

/// <summary>The sword's turn at a trigger. It has no steps: a sword's effect acts when it is equipped.</summary>
public sealed class SwordActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context) { }
}
