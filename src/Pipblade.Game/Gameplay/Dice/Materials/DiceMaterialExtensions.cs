namespace Pipblade.Game.Gameplay.Dice.Materials;

/// <summary>Short ways to a die's material.</summary>
public static class DiceMaterialExtensions
{
    extension(IDice dice)
    {
        public DiceConfig Material => dice.DiceData.DiceConfig;
    }
}
