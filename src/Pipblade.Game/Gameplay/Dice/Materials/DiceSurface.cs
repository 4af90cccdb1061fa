namespace Pipblade.Game.Gameplay.Dice.Materials;

/// <summary>How a material looks: on the die itself, in pictures of it, and in the air round it.</summary>
public sealed class DiceSurface : ConfigRecord
{
    public required Material Material { get; init; }
    public required Picture Icon { get; init; }
    public ParticleEffect? IdleFx { get; init; }
}
