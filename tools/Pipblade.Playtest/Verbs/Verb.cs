using System.CommandLine;

namespace Pipblade.Playtest.Verbs;

/// <summary>One thing that the tool can do. Every subclass is offered on the command line, with --seed and --settings.</summary>
public abstract class Verb(string name, string description)
{
    public string Name => name;
    public string Description => description;

    public virtual IEnumerable<Option> Options => [];

    /// <summary>An exception, or an error that a game logged, makes the tool exit with a failure.</summary>
    public abstract void Run(VerbRun run);
}
