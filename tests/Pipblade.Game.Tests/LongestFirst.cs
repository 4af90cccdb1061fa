using Xunit.Abstractions;

namespace Pipblade.Game.Tests;

/// <summary>
/// Roughly how long a class takes alone, in seconds on a quiet machine, for a class that takes long enough to be left
/// running by itself at the end of the run if it started late.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RunsLongAttribute(int seconds) : Attribute
{
    public int Seconds => seconds;
}

/// <summary>
/// Starts the classes that run longest first, so that the short ones fill the threads around them and the run ends when
/// the whole of its work does. The others keep the runner's own order.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    // The runner names a class's own collection after the class, and gives it no definition.
    private const string Prefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderByDescending(Seconds);

    private static int Seconds(ITestCollection collection) =>
        collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal)
        && typeof(LongestFirst).Assembly.GetType(collection.DisplayName[Prefix.Length..]) is { } type
        && Attribute.GetCustomAttribute(type, typeof(RunsLongAttribute)) is RunsLongAttribute runsLong
            ? runsLong.Seconds
            : 0;
}
