namespace Pipblade.Game.Gameplay.Player;

/// <summary>The banners that the player and their rivals can fight under.</summary>
public sealed class FlagConfig : ConfigRecord
{
    public string DefaultFlagID { get; init; } = "";
    public List<CountryFlag> CountryFlags { get; init; } = [];

    public Picture? GetCurrentFlag(string flagID) => CountryFlags.Find(flag => flag.CountryCode == flagID)?.FlagSprite;

    public string GetRandomCountryId() =>
        CountryFlags.Exists(flag => flag.RandomWeight > 0f)
            ? CountryFlags.RandomElementByWeight().CountryCode
            : DefaultFlagID;
}

/// <summary>A banner, the id under which it is saved, and how common it is among rivals.</summary>
public sealed class CountryFlag : IWeightedElement
{
    public required string CountryCode { get; init; }
    public required Picture FlagSprite { get; init; }
    public float RandomWeight { get; init; } = 1f;

    float IWeightedElement.Weight => RandomWeight;
}
