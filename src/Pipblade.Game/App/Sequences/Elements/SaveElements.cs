namespace Pipblade.Game.App.Sequences.Elements;

public sealed class LoadGameElement(string saveFileName) : InstantElement
{
    protected override void Act() => Service.Save.LoadGame(saveFileName);
}

/// <summary>Saves those types of record, or all of them when none is given.</summary>
public sealed class SaveGameElement(string saveFileName, params SaveType[] saveTypes) : InstantElement
{
    /// <summary>The usual save, as <see cref="SaveService.Commit"/> makes it.</summary>
    public SaveGameElement()
        : this(SaveService.DefaultSave, SaveType.General, SaveType.LobbyOnly) { }

    protected override void Act() => Service.Save.SaveGame(saveFileName, saveTypes);
}

public sealed class SaveGameAsyncElement(string saveFileName) : ISequenceElement
{
    public FrameTask Execute() => Service.Save.SaveGameAsync(saveFileName);
}
