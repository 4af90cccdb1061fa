namespace Pipblade.Game.App.Configuration;

/// <summary>Several variants of a record under one path, of which an experiment picks one by index.</summary>
public sealed class ConfigABWrapper : ConfigRecord
{
    public IReadOnlyList<ConfigRecord> Configs { get; init; } = [];
}
