namespace Pipblade.Game.Gameplay.Dice.Effects.Bodies;

/// <summary>A die that is used up: once played or discarded it never returns to the bag.</summary>
public sealed class RemoveFromBagOnDiscardOrPlayDiceEffect : DiceEffect
{
    public override bool CanBeApplied(DiceVisual diceVisual, EffectTriggerType effectTriggerType) => false;

    public override void OnDiscard(DiceVisual diceVisual) => Service.Bag.RemoveFromBag(diceVisual.DiceData);

    public override void OnPlay(DiceVisual diceVisual) => Service.Bag.RemoveFromBag(diceVisual.DiceData);
}
