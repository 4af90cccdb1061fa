namespace Pipblade.Game.Shop.Purchases.Kinds;

/// <summary>How long an offer rests after it was bought.</summary>
public readonly record struct Cooldown(int Days, int Hours, int Minutes)
{
    public TimeSpan Duration => new(Days, Hours, Minutes, 0);
}
