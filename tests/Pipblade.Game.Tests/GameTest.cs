namespace Pipblade.Game.Tests;

/// <summary>Gives each test its own game, not yet started, and fails it on any logged error that it did not take.</summary>
public abstract class GameTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    /// <summary>A copy of the game's content in the data folder, with one text of one file replaced.</summary>
    protected string ContentWith(string file, string oldText, string newText)
    {
        var copy = Path.Combine(Game.DataFolder, "content");
        foreach (var source in Directory.GetFiles(Game.ContentFolder, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(Game.ContentFolder, source)));
            target.Directory?.Create();
            File.Copy(source, target.FullName);
        }

        var path = Path.Combine(copy, file);
        File.WriteAllText(path, File.ReadAllText(path).Replace(oldText, newText, StringComparison.Ordinal));
        return copy;
    }

    public virtual void Dispose()
    {
        using (Game)
            Game.ThrowIfErrors();
    }
}
