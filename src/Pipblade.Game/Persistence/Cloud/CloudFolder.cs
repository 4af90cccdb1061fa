using System.Text;

namespace Pipblade.Game.Persistence.Cloud;

/// <summary>
/// A cloud that is a folder, one file to an entry. "CloudFolder" in settings.json can point it at a synced one. That
/// folder must exist: one that is missing may be a drive that is not plugged in, and must not pass for an empty cloud.
/// </summary>
public sealed class CloudFolder(string folder, bool isOurs) : ICloudStore
{
    private const string Extension = ".pipblade";

    public static CloudFolder FromSettings(GameSettings settings, string dataFolder) =>
        settings.Read<string>(nameof(CloudFolder)) is { Length: > 0 } chosen
            ? new CloudFolder(Path.Combine(dataFolder, chosen), isOurs: false)
            : new CloudFolder(Path.Combine(dataFolder, "Cloud"), isOurs: true);

    public string PathOf(string key) => Path.Combine(folder, key + Extension);

    public async FrameTask<string?> Load(string key)
    {
        string? text = null;
        await Request(() => text = Read(PathOf(key)));
        return text;
    }

    public FrameTask Save(string key, string text) =>
        Request(() =>
        {
            var disk = Stage.Local<SaveDisk>();
            var temp = PathOf(key) + ".tmp";
            disk.Write(temp, Encoding.UTF8.GetBytes(text));
            disk.Move(temp, PathOf(key));
        });

    /// <summary>Deletes our entries only: the folder may hold the player's other files.</summary>
    public FrameTask DeleteAll() =>
        Request(() => Array.ForEach(Directory.GetFiles(folder, "*" + Extension), File.Delete));

    /// <summary>Base64 takes four characters for three bytes.</summary>
    private static string? Read(string path)
    {
        if (!Directory.Exists(Path.GetDirectoryName(path)))
            throw new DirectoryNotFoundException($"The folder of '{path}' is missing.");
        try
        {
            return PlainFile.ReadText(path, (SavePayload.MaxLength + 2) / 3 * 4 + 4);
        }
        catch (InvalidDataException error)
        {
            throw new CloudSaveException(error.Message, error);
        }
    }

    /// <summary>Answers on a later frame, as a real cloud would.</summary>
    private async FrameTask Request(Action work)
    {
        await FrameTask.NextFrame();
        try
        {
            if (isOurs)
                Directory.CreateDirectory(folder);
            work();
        }
        catch (Exception error) when (SaveDisk.IsDiskFailure(error))
        {
            throw new CloudSaveException(error.Message, error);
        }
    }
}
