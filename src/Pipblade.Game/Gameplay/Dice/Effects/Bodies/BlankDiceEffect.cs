namespace Pipblade.Game.Gameplay.Dice.Effects.Bodies;

/// <summary>A die without faces, which becomes whichever number suits the hand best.</summary>
public sealed class BlankDiceEffect : DiceEffect
{
    public override void SpawnEffect(DiceVisual diceVisual, float delay) => diceVisual.SetAsBlankDice();
}
