namespace Pipblade.Game.Gameplay.Dice.Effects.Bodies;

/// <summary>Marks the useless dice that enemies slip into the bag.</summary>
public sealed class CurseDiceEffect : DiceEffect;
