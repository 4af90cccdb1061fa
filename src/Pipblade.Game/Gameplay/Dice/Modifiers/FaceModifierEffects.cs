/*
 * Subclasses only supply the new faces; the base writes them to the die's record with its current
 * material, then sets the visual up again.
 */
namespace Pipblade.Game.Gameplay.Dice.Modifiers;

/// <summary>Gives a die other faces and leaves its material.</summary>
public abstract class FacesModifierEffect : ModifierEffect
{
    public sealed override void ApplyEffect(UIDiceVisual uiDiceVisual) =>
        Change(uiDiceVisual, uiDiceVisual.DiceData.DiceConfig, NewFaces(uiDiceVisual.DiceData));

    protected abstract List<FaceType> NewFaces(DiceData dice);
}

public sealed class MakeAllFacesEvensModifierEffect : FacesModifierEffect
{
    /// <summary>
    /// Two each of Two, Four and Six, whatever the die had before.
    /// </summary>
    protected override List<FaceType> NewFaces(DiceData dice) => ConfigsData.FacesConfig.GetAllEvenFaces();
}

public sealed class MakeAllFacesOddsModifierEffect : FacesModifierEffect
{
    protected override List<FaceType> NewFaces(DiceData dice) => ConfigsData.FacesConfig.GetAllOddFaces();
}

public sealed class MakeAllFacesSameTypeModifierEffect : FacesModifierEffect
{
    public required FaceType FaceType { get; init; }

    public override object[] GetDescriptionParameters() => [FaceType.LocalizedName()];

    /// <summary>
    /// Keeps the number of faces: six mixed faces with Three chosen become six Threes, in a new
    /// list.
    /// </summary>
    protected override List<FaceType> NewFaces(DiceData dice) => dice.FaceTypes.ConvertAll(_ => FaceType);
}
