/*
 * Reads switch records from one section of the settings, with the class name as the key. The
 * constructor picks out the section and warns about names that match no record class, and GetItem
 * then reads from that same section.
 */
namespace Pipblade.Game.Platform.RemoteSwitches;

/// <summary>The remote switches as settings.json gives them, each record under the name of its class.</summary>
public sealed class SettingsRemoteValues : IRemoteValues
{
    public const string SectionName = "RemoteSwitches";

    private readonly GameSettings _switches;

    public SettingsRemoteValues(GameSettings settings)
    {
        _switches = settings.Section(SectionName);
        foreach (var name in _switches.Names.Where(name => !IsSwitchRecord(name)))
            Log.Warning($"'{name}' in {GameSettings.FileName} is ignored: there is no such switch.");
    }

    /// <summary>
    /// A record that reads as null is replaced by a new one, so callers get the defaults from its
    /// initialisers.
    /// </summary>
    public T GetItem<T>()
        where T : class, new() => _switches.Read<T>(typeof(T).Name) ?? new T();

    /// <summary>
    /// Ignores case, so "energyremoteconfig" passes for EnergyRemoteConfig without a warning.
    /// </summary>
    private static bool IsSwitchRecord(string name) =>
        typeof(IRemoteConfig)
            .Assembly.GetTypes()
            .Any(type =>
                type.Name.Equals(name, StringComparison.OrdinalIgnoreCase) && type.IsAssignableTo(typeof(IRemoteConfig))
            );
}
