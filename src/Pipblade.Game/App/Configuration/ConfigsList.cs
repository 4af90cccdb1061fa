namespace Pipblade.Game.App.Configuration;

/// <summary>Records of one kind, found by name or by class. The earliest match wins.</summary>
public sealed class ConfigsList<T>(IEnumerable<T> configs)
    where T : ConfigRecord
{
    public List<T> Configs { get; set; } = [.. configs];

    public T? GetConfig(string? configName) => Configs.Find(config => config.Name == configName);

    public TConfigType? GetConfig<TConfigType>()
        where TConfigType : T => Configs.OfType<TConfigType>().FirstOrDefault();
}
