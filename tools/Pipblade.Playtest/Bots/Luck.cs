namespace Pipblade.Playtest.Bots;

/// <summary>Draws for the bots. They keep generators of their own, so that thinking does not change the game's luck.</summary>
internal static class Luck
{
    extension(Random luck)
    {
        public bool Chance(double share) => luck.NextDouble() < share;

        public float Between(float least, float most) => float.Lerp(least, most, luck.NextSingle());

        public T Pick<T>(IReadOnlyList<T> items) => items[luck.Next(items.Count)];
    }
}
