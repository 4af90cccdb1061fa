namespace Pipblade.Game.Persistence.Cloud;

/// <summary>The signed-in player's texts in the cloud, by key. A failure is a <see cref="CloudSaveException"/>.</summary>
public interface ICloudStore
{
    /// <summary>The text, or null when it is certain that there is none.</summary>
    FrameTask<string?> Load(string key);

    FrameTask Save(string key, string text);

    FrameTask DeleteAll();
}

public class CloudSaveException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Another device wrote the same entry at the same time.</summary>
public sealed class CloudSaveConflictException(string message) : CloudSaveException(message);
