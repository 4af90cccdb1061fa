namespace Pipblade.Game.Gameplay.Dice.Bag;

/// <summary>One die that the player owns in a run. Two dice of the same material and faces are still two dice.</summary>
public sealed class DiceData(DiceConfig diceConfig, List<FaceType> faceTypes) : ISaveable
{
    public DiceConfig DiceConfig { get; private set; } = diceConfig;
    public List<FaceType> FaceTypes { get; private set; } = faceTypes;

    [Saveable]
    public string DiceConfigName { get; private set; } = diceConfig.Name;

    [Saveable]
    public List<int> FaceTypesValues
    {
        get => FaceTypes.ConvertAll(face => (int)face);
        private set => FaceTypes = value.ConvertAll(face => (FaceType)face);
    }

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.Where<List<int>>(
                nameof(FaceTypesValues),
                "six faces, each blank or one to six",
                faces =>
                    faces.Count == ConfigsData.FacesConfig.GetDefaultFaceTypes().Count
                    && faces.TrueForAll(face => Enum.IsDefined((FaceType)face))
            ),
        ];

    /// <summary>A new die of <paramref name="material"/> with the faces one to six.</summary>
    public static DiceData Of(DiceConfig material) => new(material, ConfigsData.FacesConfig.GetDefaultFaceTypes());

    /// <summary>The die of a saved record; null when its material is no longer in the game.</summary>
    public static DiceData? FromSave(SaveData record)
    {
        if (
            ConfigsData.DiceConfigs.GetConfig(record.GetProperty<string>(nameof(DiceConfigName)) ?? "")
            is not { } material
        )
            return null;

        var die = Of(material);
        die.SetFromSaveData(record);
        return die;
    }

    /// <summary>Whether the other die has the same material and the same faces in the same order.</summary>
    public bool IsAlike(DiceData other) => DiceConfig == other.DiceConfig && FaceTypes.SequenceEqual(other.FaceTypes);

    public void OverrideData(DiceConfig config, List<FaceType> faces) =>
        (DiceConfig, DiceConfigName, FaceTypes) = (config, config.Name, faces);
}
