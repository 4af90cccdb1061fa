namespace Pipblade.Game.Persistence.Saves;

// The service does not register itself, so none of this is stored yet and no save is ever taken for an old one.
public sealed partial class SaveService : ISaveable
{
    /// <summary>The version in which the run currency became Essence.</summary>
    private static readonly GameVersion EssenceVersion = new("0.7");

    [Saveable]
    public string? PreviousGameVersion { get; private set; }

    [Saveable, Initializable, Validatable]
    public string? GameVersion { get; private set; }

    public bool IsVersionUpgradeDataMigrationNeeded { get; private set; }

    public static string TryMigratingCoinToEssenceString(string value) =>
        value
            .Replace("Coins", "Essence")
            .Replace("Coin", "Essence")
            .Replace("coins", "essence")
            .Replace("coin", "Essence");

    void ISaveable.FillInitializableProperty(string property)
    {
        if (property != nameof(GameVersion))
            return;
        GameVersion = GameHost.Version;
        SetupDataMigrationIfNeeded();
    }

    void ISaveable.ValidateProperty(string property)
    {
        if (property == nameof(GameVersion))
            GameVersion = GameHost.Version;
    }

    private void SetupDataMigrationIfNeeded() =>
        IsVersionUpgradeDataMigrationNeeded =
            PreviousGameVersion is null || new GameVersion(PreviousGameVersion) < EssenceVersion;
}
