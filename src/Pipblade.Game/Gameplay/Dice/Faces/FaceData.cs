namespace Pipblade.Game.Gameplay.Dice.Faces;

/// <summary>A face value and the picture that shows it.</summary>
public sealed record FaceData(FaceType Type, Picture Sprite);
