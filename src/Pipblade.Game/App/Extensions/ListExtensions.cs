namespace Pipblade.Game.App.Extensions;

/// <summary>Searching, quick removal and rotation of lists.</summary>
public static class ListExtensions
{
    /// <summary>The first element with the largest projection, or the default when there is none.</summary>
    public static T? MaxBy<T>(this IEnumerable<T> list, Func<T, float> projection)
    {
        T? best = default;
        var highest = float.MinValue;
        foreach (var element in list)
        {
            var value = projection(element);
            if (value > highest)
                (best, highest) = (element, value);
        }

        return best;
    }

    /// <summary>The first element with the smallest projection, or the default when there is none.</summary>
    public static T? MinBy<T>(this IEnumerable<T> list, Func<T, float> projection) =>
        MaxBy(list, element => -projection(element));

    /// <summary>Removes in constant time by moving the last element into the gap.</summary>
    public static void RemoveByIndexBySwap<T>(this List<T> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    public static void RemoveBySwap<T>(this List<T> list, T item) =>
        list.RemoveBySwap(element => EqualityComparer<T>.Default.Equals(element, item));

    public static void RemoveBySwap<T>(this List<T> list, Predicate<T> predicate)
    {
        var index = list.FindIndex(predicate);
        if (index >= 0)
            list.RemoveByIndexBySwap(index);
    }

    /// <summary>A copy rotated to the right, or to the left for a negative direction; the list itself when nothing moves.</summary>
    public static List<T> Shift<T>(this List<T> list, int direction)
    {
        if (direction == 0 || list.Count == 0)
            return list;

        var places = (direction % list.Count + list.Count) % list.Count;
        return [.. list[^places..], .. list[..^places]];
    }
}
