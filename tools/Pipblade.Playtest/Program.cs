/*
 * Makes one command for each Verb that Subclasses.Of yields, and returns the invoked command's
 * exit code.
 */
using System.CommandLine;

namespace Pipblade.Playtest;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Plays, photographs and measures the real game.");
        foreach (var verb in Subclasses.Of<Verb>())
            root.Add(VerbRun.CommandFor(verb));
        return root.Parse(args).Invoke();
    }
}
