using System.Collections.Concurrent;
using System.Xml;

namespace Pipblade.Engine.Assets;

public sealed partial class ContentStore
{
    private const string ArtFolder = "Art";
    private const string PictureExtension = ".svg";

    private static readonly ConcurrentDictionary<(string Root, string Name), Picture?> LoadedPictures = new();

    public IEnumerable<string> PictureNames =>
        Files(ArtFolder, PictureExtension).Select(path => path[(ArtFolder.Length + 1)..^PictureExtension.Length]);

    /// <summary>The picture of a name such as "Icons/Coin", or null if there is none.</summary>
    public Picture? FindPicture(string name) =>
        LoadedPictures.GetOrAdd((Root, name), static (key, store) => store.ReadPicture(key.Name), this);

    public Picture GetPicture(string name) =>
        FindPicture(name) ?? throw new FileNotFoundException($"There is no picture named '{name}'.");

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
