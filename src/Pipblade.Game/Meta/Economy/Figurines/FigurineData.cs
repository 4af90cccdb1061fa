namespace Pipblade.Game.Meta.Economy.Figurines;

/// <summary>A saved record of one figurine. The game makes none, since unlocks follow from the player's progress.</summary>
public sealed class FigurineData(string figurineName, bool isUnlocked) : ISaveable
{
    [Saveable]
    public bool IsUnlocked { get; set; } = isUnlocked;

    [Saveable]
    public string FigurineNameSave { get; private set; } = figurineName;
}
