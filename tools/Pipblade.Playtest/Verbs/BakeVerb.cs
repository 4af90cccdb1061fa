using System.Globalization;
using System.Text;

namespace Pipblade.Playtest.Verbs;

/// <summary>Records the throws of the scripted fights. Run it after any change to the tray, the dice or the throw.</summary>
public sealed class BakeVerb() : Verb("bake", "Records the scripted fights' throws into the content folder.")
{
    private const string Folder = "Configs/Tutorials/Throws";

    /// <summary>In the order in which the player meets them. The lessons speak of these faces.</summary>
    private static readonly ScriptedThrow[] Throws =
    [
        new("PairOfSixes", Faces: "62631", Kept: []),
        new("PairOfFives", Faces: "51524", Kept: []),
        new("ThirdFive", Faces: "532", Kept: [0, 2]),
        new("TwoPair", Faces: "636", Kept: [3, 4]),
    ];

    public override void Run(VerbRun run)
    {
        var game = run.NewGame().Start();
        var recorder = new ThrowRecorder(game);
        var folder = Directory.CreateDirectory(Path.Combine(game.ContentFolder, Folder)).FullName;
        foreach (var scripted in Throws)
        {
            var paths = recorder.Record(scripted.Faces, scripted.Kept);
            File.WriteAllText(Path.Combine(folder, $"{scripted.Name}.yaml"), ToYaml(scripted, paths));
        }

        run.Figure("attempts", recorder.Attempts);
    }

    private static string ToYaml(ScriptedThrow scripted, List<List<TransformFrame>> paths)
    {
        var culture = CultureInfo.InvariantCulture;
        var yaml = new StringBuilder($"# Written by Playtest's \"bake\". The dice come to rest on {scripted.Faces}.\n");
        foreach (var (index, path) in paths.Index())
        {
            yaml.Append(culture, $"{scripted.Name}{index + 1}: !ReplayConfig\n");
            yaml.Append(culture, $"  ReplayDuration: {path.Count * GameDriver.FrameTime:0.###}\n  TransformFrames:\n");
            foreach (var (p, q) in path)
                yaml.Append(
                    culture,
                    $"    - [[{p.X:0.###}, {p.Y:0.###}, {p.Z:0.###}], [{q.X:0.####}, {q.Y:0.####}, {q.Z:0.####}, {q.W:0.####}]]\n"
                );
        }

        return yaml.ToString();
    }

    /// <param name="Kept">Which dice still lie on the tray from the throw before, in order of arrival.</param>
    private sealed record ScriptedThrow(string Name, string Faces, int[] Kept);
}
