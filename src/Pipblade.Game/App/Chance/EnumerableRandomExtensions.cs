namespace Pipblade.Game.App.Chance;

/// <summary>Every random draw from a collection: uniform and weighted picks, shuffles and subsets.</summary>
public static class EnumerableRandomExtensions
{
    /// <summary>Any element, or the default for a missing or empty list.</summary>
    public static T? RandomElement<T>(this IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? list.RandomElement(Rng.Fork()) : default;

    /// <summary>Any element of a list that is not empty.</summary>
    public static T RandomElement<T>(this IReadOnlyList<T> list, Random random) => list[random.Next(0, list.Count)];

    /// <summary>Any element, or the default for an empty sequence.</summary>
    public static T? RandomElement<T>(this IEnumerable<T> enumerable) => PickInOnePass(enumerable, Rng.Range);

    /// <summary>The same element for the same seed and sequence.</summary>
    public static T? RandomElement<T>(this IEnumerable<T> enumerable, int seed) =>
        enumerable.RandomElement(new Random(seed));

    public static T? RandomElement<T>(this IEnumerable<T> enumerable, Random random) =>
        PickInOnePass(enumerable, random.Next);

    /// <summary>An element of a list that is not empty, as likely as its share of the total weight.</summary>
    public static T RandomElementByWeight<T>(this IReadOnlyList<T> list)
        where T : IWeightedElement => list.RandomElementByWeight(Rng.Fork());

    public static T RandomElementByWeight<T>(this IReadOnlyList<T> list, Random random)
        where T : IWeightedElement
    {
        var sum = 0d;
        foreach (var element in list)
            sum += element.Weight;
        var total = (float)sum;
        var roll = random.NextDouble() * total;
        var reached = 0f;
        foreach (var element in list)
        {
            reached += element.Weight;
            if (roll <= reached)
                return element;
        }

        // Rounding can leave the roll just above the last running sum.
        return list[0];
    }

    /// <summary>Shuffles the list in place.</summary>
    public static void Shuffle<T>(this IList<T> collection)
    {
        for (var i = 0; i < collection.Count; i++)
            Swap(collection, i, Rng.Range(i, collection.Count));
    }

    /// <summary>A shuffled copy; the source keeps its order.</summary>
    public static T[] Shuffled<T>(this IEnumerable<T> collection)
    {
        var copy = collection.ToArray();
        copy.Shuffle();
        return copy;
    }

    /// <summary>A new list of <paramref name="n"/> distinct entries; all of them, in order, if there are no more than that.</summary>
    public static List<T> TakeRandomElements<T>(this IReadOnlyList<T> list, int n)
    {
        if (n >= list.Count)
            return [.. list];

        var copy = list.ToList();

        for (var i = copy.Count - 1; i > 0; i--)
            Swap(copy, i, Rng.Range(0, i + 1));
        return copy.GetRange(0, n);
    }

    private static T? PickInOnePass<T>(IEnumerable<T> enumerable, Func<int, int, int> draw)
    {
        T? pick = default;
        var seen = 0;
        foreach (var element in enumerable)
        {
            if (draw(0, ++seen) == 0)
                pick = element;
        }

        return pick;
    }

    private static void Swap<T>(IList<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);
}
