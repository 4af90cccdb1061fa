/*
 * Stuns whichever enemy is selected when the die's moment comes.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Strikes;

/// <summary>Freezes the targeted enemy, which then misses its turn.</summary>
public sealed class FrostDiceEffect : DiceEffect
{
    public Material? FreezeMat { get; init; }
    public int StunTurn { get; init; } = 1;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        After(
            delay,
            () =>
            {
                // Looked up inside the callback, so a change of target before then counts. Without
                // a target nothing is shown.
                if (ClassicBoardMode.Current?.SelectedEnemyVisual is not { } enemy)
                    return;

                diceVisual.AnimateText(Texts.Get("Dice.Stun"));
                ApplyEffectFx(diceVisual.Node);
                enemy.StunEnemy(StunTurn, FreezeMat);
            }
        );

    /// <summary>
    /// A plain number, so the upgrade description shows no difference for it.
    /// </summary>
    protected override object[] DescribedValues(IDice dice) => [StunTurn];
}
