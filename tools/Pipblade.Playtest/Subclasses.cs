namespace Pipblade.Playtest;

/// <summary>Finds the tool's verbs and tour stops, so that adding one takes only its own file.</summary>
internal static class Subclasses
{
    /// <summary>One of each concrete subclass, by name.</summary>
    public static IEnumerable<T> Of<T>() =>
        typeof(T)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
