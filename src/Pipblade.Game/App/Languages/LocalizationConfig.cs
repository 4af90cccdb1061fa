namespace Pipblade.Game.App.Languages;

/// <summary>The languages that the player is offered, in the order in which they are shown.</summary>
public sealed class LocalizationConfig : ConfigRecord
{
    public IReadOnlyList<LocalizationData> LocalizationDatas { get; init; } = [];

    public LocalizationData? GetLocalizationData(string key) =>
        LocalizationDatas.FirstOrDefault(data => data.Key.Equals(key, StringComparison.CurrentCultureIgnoreCase));
}

/// <summary>An offered language: the code of its text table, and its flag.</summary>
public sealed record LocalizationData(string Key, Picture FlagIcon);
