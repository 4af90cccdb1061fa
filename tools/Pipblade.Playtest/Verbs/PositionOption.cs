/*
 * Turns a token such as 2-1-1 into a LevelProgress, or adds a parse error and gives null.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pipblade.Playtest.Verbs;

/// <summary>A place in the campaign on the command line, such as <c>--from 2-1-1</c>.</summary>
internal sealed class PositionOption : Option<LevelProgress?>
{
    public PositionOption()
        : base("--from")
    {
        Description = "Start as a player who has come as far as REALM-DUNGEON-LEVEL.";
        CustomParser = Parse;
    }

    private static LevelProgress? Parse(ArgumentResult argument)
    {
        // A part that is no number becomes 0, which the pattern below refuses like a typed 0;
        // "2--1" fails by its empty middle, "2-1" by its length.
        var numbers = argument
            .Tokens[0]
            .Value.Split('-')
            .Select(part => int.TryParse(part, out var number) ? number : 0);
        if (numbers.ToList() is [> 0 and var realm, > 0 and var dungeon, > 0 and var level])
            return new LevelProgress(realm, dungeon, level);

        argument.AddError("--from takes three numbers from 1 up, such as 2-1-1.");
        return null;
    }
}
