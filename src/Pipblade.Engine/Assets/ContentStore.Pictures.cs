using System.Collections.Concurrent;
using System.Xml;

namespace Pipblade.Engine.Assets;

public sealed partial class ContentStore
{
    private const string ArtFolder = "Art";
    private const string PictureExtension = ".svg";

    /// <summary>Threads that read pictures ahead at once: few, since what they make keeps the collector busy.</summary>
    private const int ReadersAhead = 2;

    private static readonly ConcurrentDictionary<(string Root, string Name), Picture?> LoadedPictures = new();
    private static readonly ConcurrentDictionary<string, Task> ReadingAhead = new();

    /// <summary>Whether anything in this process draws pictures; a game without a window reads them only when asked.</summary>
    public static bool ReadsPicturesAhead { get; set; }

    public IEnumerable<string> PictureNames =>
        Files(ArtFolder, PictureExtension).Select(path => path[(ArtFolder.Length + 1)..^PictureExtension.Length]);

    /// <summary>The picture of a name such as "Icons/Coin", or null if there is none.</summary>
    public Picture? FindPicture(string name) =>
        LoadedPictures.GetOrAdd((Root, name), static (key, store) => store.ReadPicture(key.Name), this);

    /// <summary>
    /// Starts reading every picture on other threads, once for each folder of content, so that the frame which first
    /// draws one does not read it. A picture asked for meanwhile is read by whoever needs it first, and only once.
    /// </summary>
    public Task ReadPicturesAhead() =>
        ReadsPicturesAhead
            ? ReadingAhead.GetOrAdd(Root, static (_, store) => Task.Run(store.ReadEveryPicture), this)
            : Task.CompletedTask;

    public Picture GetPicture(string name) =>
        FindPicture(name) ?? throw new FileNotFoundException($"There is no picture named '{name}'.");

    private void ReadEveryPicture() =>
        Parallel.ForEach(
            PictureNames,
            new ParallelOptions { MaxDegreeOfParallelism = ReadersAhead },
            name =>
            {
                try
                {
                    FindPicture(name)?.Read();
                }
                catch (ContentException)
                {
                    // Left for the frame that needs it, which reports it.
                }
            }
        );

    private Picture? ReadPicture(string name)
    {
        var path = $"{ArtFolder}/{name}{PictureExtension}";
        try
        {
            return Exists(path) ? new Picture(name, ReadText(path)) : null;
        }
        catch (XmlException error)
        {
            throw new ContentException(new ContentLocation(path, error.LineNumber), error.Message, error);
        }
    }
}
