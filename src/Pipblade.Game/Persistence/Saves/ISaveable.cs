namespace Pipblade.Game.Persistence.Saves;

/// <summary>
/// Something whose <see cref="SaveableAttribute"/> members outlive the process. Every member here has a default;
/// registering, saving and loading are in <see cref="SaveExtension"/>.
/// </summary>
public interface ISaveable
{
    /// <summary>The key of the object's record. Renaming a class that keeps the default orphans players' records.</summary>
    string SaveableName => GetType().Name;

    /// <summary>Which saves refresh the record. Asked at every save.</summary>
    SaveType SaveType => SaveType.General;

    /// <summary>Gives an <see cref="InitializableAttribute"/> member, named as in the code, its first-run value.</summary>
    void FillInitializableProperty(string property) { }

    /// <summary>Repairs a <see cref="ValidatableAttribute"/> member, named as in the code, after every load.</summary>
    void ValidateProperty(string property) { }

    /// <summary>
    /// What the saved members may hold, given the content, by their keys in the save. Every load holds the record
    /// against them before anything is restored, mends what lies outside and logs it, so that no impossible value
    /// reaches a screen; a cloud copy that holds one is refused whole. Read at each load, when the content is there.
    /// </summary>
    IEnumerable<SavedBound> Bounds => [];
}
