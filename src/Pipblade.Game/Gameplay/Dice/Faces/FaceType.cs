namespace Pipblade.Game.Gameplay.Dice.Faces;

/// <summary>What a face of a die shows. The number is its pips and the points it scores; a blank face has none.</summary>
public enum FaceType
{
    None,
    One,
    Two,
    Three,
    Four,
    Five,
    Six,
}

public enum FaceParity
{
    Even,
    Odd,
}

public static class FaceTypeExtensions
{
    public static FaceParity GetFaceParity(this FaceType faceType) => (FaceParity)((int)faceType & 1);
}
