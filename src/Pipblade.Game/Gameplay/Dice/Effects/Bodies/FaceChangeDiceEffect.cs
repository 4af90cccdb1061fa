namespace Pipblade.Game.Gameplay.Dice.Effects.Bodies;

/// <summary>Gives the die faces of its own.</summary>
public sealed class FaceChangeDiceEffect : DiceEffect
{
    public IReadOnlyList<FaceData> FaceDatas { get; init; } = [];

    public override void SpawnEffect(DiceVisual diceVisual, float delay) => diceVisual.SetupOverrideFaces(FaceDatas);

    public override void SpawnEffect(UIDiceVisual uiDiceVisual) => uiDiceVisual.SetupOverrideFaces(FaceDatas);

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) => new();
}
