namespace Pipblade.Game.Platform;

/// <summary>Gives a new stage the platform services that work on this machine alone.</summary>
public static class LocalPlatform
{
    private const string LanguageKey = "Language";

    public static void Provide(GameOptions options)
    {
        string InDataFolder(string name) => Path.Combine(options.DataFolder, name);

        var settings = Stage.Provide(GameSettings.Load(InDataFolder(GameSettings.FileName)));
        var preferences = Stage.Provide(new Preferences(InDataFolder("preferences.json")));
        Stage.Provide<IPlatformStartup>(new LocalStartup());
        Stage.Provide<IAdNetwork>(new PlaceholderAds(preferences));
        Stage.Provide<IRemoteValues>(new SettingsRemoteValues(settings));
        Stage.Provide<IAnalyticsSink>(
            new AnalyticsFile(InDataFolder("analytics.jsonl")) { IsAllowed = () => AnalyticsConsent.IsGiven }
        );
        Stage.Provide<INotificationCenter>(new LocalNotificationCenter(InDataFolder("notifications.json")));

        var cloud = Stage.Provide<ICloudStore>(CloudFolder.FromSettings(settings, options.DataFolder));
        var profile = new LocalProfile(InDataFolder("profile"), cloud);
        Stage.Provide<IAccountBackend>(profile);
        Stage.Provide<IPlayerAccount>(profile);

        var ledger = new Preferences(InDataFolder("store-ledger.json"));
        Stage.Provide<IStore>(
            new LocalStore(ledger, () => ConfigsData.IAPConfig.Configs.Select(config => config.Product))
        );
        LoadTexts(options, preferences);
        Stage.Provide(new SettingsKeptAside([.. new[] { preferences.KeptAside, ledger.KeptAside }.OfType<string>()]));
        Stage.Provide(new SettingsFiles([preferences, ledger]));
    }

    private static void LoadTexts(GameOptions options, Preferences preferences)
    {
        Texts.Load(Path.Combine(options.ContentFolder, "Text"));
        Texts.Language = PickLanguage(preferences.GetString(LanguageKey), options.SystemLanguages);
        Texts.LanguageChanged += () => preferences.SetString(LanguageKey, Texts.Language);
    }

    /// <summary>The player's own choice, else the system's first language that has texts, else English.</summary>
    public static string PickLanguage(string chosen, IEnumerable<string> system) =>
        new[] { chosen }.Concat(system).FirstOrDefault(Texts.Tables.ContainsKey) ?? Texts.FallbackLanguage;
}

/// <summary>The files of settings that could not be read at start-up, by the names under which they are kept.</summary>
public sealed record SettingsKeptAside(IReadOnlyList<string> Files);

/// <summary>The files of settings kept outside the save, whose failures to write the player is told of as the save's.</summary>
public sealed record SettingsFiles(IReadOnlyList<Preferences> Stores);
