namespace Pipblade.Game.Gameplay.Dice.Effects.Bodies;

/// <summary>Gives the die faces of its own.</summary>
public sealed class FaceChangeDiceEffect : DiceEffect
{
    public IReadOnlyList<FaceData> FaceDatas { get; init; } = [];

    public override void SpawnEffect(DiceVisual diceVisual, float delay) =>
        diceVisual.SetupOverrideFaces(FacesOf(diceVisual.DiceData));

    public override void SpawnEffect(UIDiceVisual uiDiceVisual) =>
        uiDiceVisual.SetupOverrideFaces(FacesOf(uiDiceVisual.DiceData));

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) => new();

    /// <summary>
    /// The material's own faces on a die that still has the plain ones. A die whose faces a modifier chose keeps
    /// their values, each in the material's picture of it where the material has one.
    /// </summary>
    public IReadOnlyList<FaceData> FacesOf(DiceData die)
    {
        var faces = ConfigsData.FacesConfig;
        if (die.FaceTypes.SequenceEqual(faces.GetDefaultFaceTypes()))
            return FaceDatas;
        return
        [
            .. die.FaceTypes.Select(type =>
                FaceDatas.FirstOrDefault(face => face.Type == type)
                ?? faces.GetFaceData(type)
                ?? throw new InvalidOperationException($"There is no picture of the face {type}.")
            ),
        ];
    }
}
