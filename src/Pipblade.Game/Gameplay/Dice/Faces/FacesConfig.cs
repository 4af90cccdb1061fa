namespace Pipblade.Game.Gameplay.Dice.Faces;

/// <summary>The pictures of the faces, and the standard sets of six. Every list it returns is the caller's own.</summary>
public sealed class FacesConfig : ConfigRecord
{
    public required Picture BlankFaceSprite { get; init; }
    public IReadOnlyList<FaceData> FaceDatas { get; init; } = [];

    public FaceData? GetFaceData(FaceType faceType) => FaceDatas.FirstOrDefault(face => face.Type == faceType);

    public List<FaceType> GetAllFaces() => [.. Enum.GetValues<FaceType>().Where(face => face != FaceType.None)];

    /// <summary>The faces of an ordinary die.</summary>
    public List<FaceType> GetDefaultFaceTypes() => GetAllFaces();

    public List<FaceType> GetNoneFaceTypes() => GetAllFaces().ConvertAll(_ => FaceType.None);

    public List<FaceType> GetAllEvenFaces() =>
        [FaceType.Six, FaceType.Two, FaceType.Four, FaceType.Four, FaceType.Two, FaceType.Six];

    public List<FaceType> GetAllOddFaces() =>
        [FaceType.One, FaceType.Five, FaceType.Three, FaceType.Three, FaceType.Five, FaceType.One];
}
