namespace Pipblade.Game.Gameplay.Dice.Effects.Strikes;

/// <summary>Sets an emblem on the sword, to announce what the die will do when the blow lands.</summary>
public sealed class ShowSwordEffectDiceEffect : DiceEffect
{
    public required Picture EffectSprite { get; init; }

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        new Timeline().AppendCallback(() =>
            Board.CurrentBoardMode.GameplayWindow?.SwordView.SwordDiceEffectGroupView.InsertEffect(EffectSprite)
        );
}
