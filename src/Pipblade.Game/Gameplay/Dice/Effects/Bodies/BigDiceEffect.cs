/*
 * Enlarges the die when it is set up and gives it a larger face value multiplier once it settles.
 * Settling delegates to the restore step, so a die that comes back from a save counts its face the
 * same way as one that has just landed.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Bodies;

/// <summary>A larger die whose face counts several times over.</summary>
public sealed class BigDiceEffect : DiceEffect
{
    public float SizeMultiplier { get; init; } = 1.5f;
    public float UiSizeMultiplier { get; init; } = 1.2f;
    public required FloatStatGroup DamageMultiplierStatGroup { get; init; }

    public float DamageMultiplier(DiceConfig material) => DamageMultiplierStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelDamageMultiplier(DiceConfig material) =>
        DamageMultiplierStatGroup.Get(NextLevelOf(material)).Value;

    public override void SpawnEffect(DiceVisual diceVisual, float delay) =>
        diceVisual.Node.LocalScale *= SizeMultiplier;

    public override void SpawnEffect(UIDiceVisual uiDiceVisual)
    {
        var node = uiDiceVisual.Node;
        // A node already scaled above 1 starts again from 1, so repeated set-ups do not compound:
        // with the default 1.2 a second pass gives 1.2, not 1.44. A node at 0.8 becomes 0.96.
        node.LocalScale = (node.LocalScale.X > 1 ? Vector3.One : node.LocalScale) * UiSizeMultiplier;
    }

    public override void SettledEffect(DiceVisual diceVisual, float delay) => RestoredEffect(diceVisual);

    public override void RestoredEffect(DiceVisual diceVisual) =>
        diceVisual.FaceValueMultiplier = DamageMultiplier(diceVisual.Material);

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Number(DamageMultiplier(dice.Material), NextLevelDamageMultiplier(dice.Material))];
}
