using System.Collections.Concurrent;
using System.Xml;

namespace Pipblade.Engine.Assets;

#pragma warning disable RS0030 // Reading ahead: a worker thread, whose work the frame loop never waits for.

public sealed partial class ContentStore
{
    private const string ArtFolder = "Art";
    private const string PictureExtension = ".svg";

    private static readonly ConcurrentDictionary<(string Root, string Name), Picture?> LoadedPictures = new();
    private static readonly ConcurrentDictionary<string, Task> ReadingAhead = new();

    /// <summary>
    /// Whether anything in this process draws pictures, as a window does. Then pictures are read ahead, and the screens
    /// to come are built aside to have theirs painted ahead (<see cref="PicturesAhead"/>); a game without a window reads
    /// pictures only when asked, and builds nothing aside.
    /// </summary>
    public static bool DrawsPictures { get; set; }

    /// <summary>About how many bytes the recordings of every picture read so far hold, in any folder of content.</summary>
    public static long RecordedPictureBytes => LoadedPictures.Values.Sum(picture => picture?.RecordedBytes ?? 0);

    public IEnumerable<string> PictureNames =>
        Files(ArtFolder, PictureExtension).Select(path => path[(ArtFolder.Length + 1)..^PictureExtension.Length]);

    /// <summary>The picture of a name such as "Icons/Coin", or null if there is none.</summary>
    public Picture? FindPicture(string name) =>
        LoadedPictures.GetOrAdd((Root, name), static (key, store) => store.ReadPicture(key.Name), this);

    /// <summary>
    /// Starts reading every picture on a thread of its own, once for each folder of content, so that the frame which
    /// first draws one does not read it. A picture asked for meanwhile is read by whoever needs it first, and only once.
    /// </summary>
    public Task ReadPicturesAhead() =>
        DrawsPictures
            ? ReadingAhead.GetOrAdd(Root, static (_, store) => store.StartReadingAhead(), this)
            : Task.CompletedTask;

    public Picture GetPicture(string name) =>
        FindPicture(name) ?? throw new FileNotFoundException($"There is no picture named '{name}'.");

    /// <summary>One thread reads them all, and no more, since what it makes and lets go keeps the collector busy.</summary>
    private Task StartReadingAhead()
    {
        var reading = new Task(ReadEveryPicture);
        using var aside = ExecutionContext.SuppressFlow();
        new Thread(() => reading.RunSynchronously(TaskScheduler.Default))
        {
            Name = "Picture reader",
            IsBackground = true,
        }.Start();
        return reading;
    }

    private void ReadEveryPicture()
    {
        foreach (var name in PictureNames)
        {
            try
            {
                FindPicture(name)?.Read();
            }
            catch (ContentException)
            {
                // Left for the frame that needs it, which reports it.
            }
            catch (Exception error)
            {
                // A drive that fails here fails the frame that needs the picture too, which reads it again; told once
                // for each picture, so that a log which shows it missing also shows where reading it first went wrong.
                Log.Warning($"Reading the picture '{name}' ahead failed: {error.Message}", error);
            }
        }

        NativeHeap.GiveBack();
    }

    private Picture? ReadPicture(string name)
    {
        var path = $"{ArtFolder}/{name}{PictureExtension}";
        try
        {
            if (!Exists(path))
                return null;

            var picture = new Picture(name, ReadText(path));
            if (picture.SmallName is { } small)
            {
                picture.Small =
                    FindPicture(small)
                    ?? throw new ContentException(
                        new ContentLocation(path, 1),
                        $"There is no picture named '{small}' to draw it small."
                    );
            }

            return picture;
        }
        catch (XmlException error)
        {
            throw new ContentException(new ContentLocation(path, error.LineNumber), error.Message, error);
        }
    }
}
