namespace Pipblade.Game.Gameplay.Player;

/// <summary>The banners that the player and their rivals can fight under.</summary>
public sealed class FlagConfig : ConfigRecord
{
    public string DefaultFlagID { get; init; } = "";
    public List<CountryFlag> CountryFlags { get; init; } = [];

    public Picture? GetCurrentFlag(string flagID) => CountryFlags.Find(flag => flag.CountryCode == flagID)?.FlagSprite;

    /// <summary>By weight; the default when the draw falls on the very end of the weights, or there are no flags.</summary>
    public string GetRandomCountryId()
    {
        var draw = Rng.Range(0f, CountryFlags.Sum(flag => flag.RandomWeight));
        var reached = 0f;
        foreach (var flag in CountryFlags)
        {
            reached += flag.RandomWeight;
            if (draw < reached)
                return flag.CountryCode;
        }

        return DefaultFlagID;
    }
}

/// <summary>A banner, the id under which it is saved, and how common it is among rivals.</summary>
public sealed class CountryFlag : IWeightedElement
{
    public required string CountryCode { get; init; }
    public required Picture FlagSprite { get; init; }
    public float RandomWeight { get; init; } = 1f;

    float IWeightedElement.Weight => RandomWeight;
}
