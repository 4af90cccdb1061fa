using Records = System.Collections.Generic.Dictionary<string, Pipblade.Game.Persistence.Saves.SaveData>;

namespace Pipblade.Game.Persistence.Cloud;

/// <summary>Keeps a copy of the save in the cloud for a signed-in player, and decides which of the two wins.</summary>
public sealed class CloudSaveService : IService, ISaveable
{
    public const string Key = "gameSave";

    public CloudSaveService() => this.RegisterSaveable();

    /// <summary>When start-up next compares the two.</summary>
    [Saveable]
    public DateTime NextCloudSaveTime { get; private set; }

    /// <summary>
    /// Whether the last download failed. The cloud may then hold the better save, so nothing is uploaded over it, and
    /// every start tries again.
    /// </summary>
    [Saveable]
    public bool IsCloudCopyUnread { get; private set; }

    /// <summary>A next look that lies further ahead than one interval would keep the two apart for as long.</summary>
    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.NotAfter(
                nameof(NextCloudSaveTime),
                TimeSpan.FromSeconds(CloudSaveRemoteConfig.Config.CloudSyncIntervalSeconds) + TimeSpan.FromDays(1)
            ),
        ];

    private static ICloudStore Cloud => Stage.Require<ICloudStore>();

    private static bool IsActive =>
        CloudSaveRemoteConfig.Config.IsEnabled && Service.Get<AuthService>().IsAuthenticated;

    /// <summary>The side that has come further; then the one saved later; then the cloud.</summary>
    public static Records CompareContainers(Records cloudContainers, Records localContainers) =>
        Standing(cloudContainers).CompareTo(Standing(localContainers)) >= 0 ? cloudContainers : localContainers;

    /// <summary>Uploads the game as it is now. Never fails.</summary>
    public async FrameTask SaveToCloud()
    {
        if (!IsActive || IsCloudCopyUnread)
            return;

        try
        {
            if (Service.Save.GetSaveContainers() is { Count: > 0 } records)
                await Cloud.Save(Key, Convert.ToBase64String(SavePayload.Pack(records)));
            else
                Log.Alert("No save data to upload to cloud");
        }
        catch (Exception error)
        {
            var what = error switch
            {
                CloudSaveConflictException => "Cloud save conflict",
                CloudSaveException => "Failed to save to cloud",
                _ => "Unexpected error while saving to cloud",
            };
            Log.Alert($"{what}: {error.Message}");
        }
    }

    /// <summary>The cloud's records: none when it has none, or when they could not be read. Never fails.</summary>
    public async FrameTask<Records> LoadFromCloud()
    {
        try
        {
            var records = Decode(await Cloud.Load(Key));
            IsCloudCopyUnread = false;
            return records;
        }
        catch (Exception error)
        {
            var what =
                error is CloudSaveException ? "Failed to load from cloud" : "Unexpected error while loading from cloud";
            Log.Error($"{what}: {error.Message}");
            IsCloudCopyUnread = true;
            return [];
        }
    }

    /// <summary>Takes over the cloud's records if they win against the save file. Writes nothing and uploads nothing.</summary>
    public async FrameTask SynchronizeData(bool ignoreInterval)
    {
        var isDue = ignoreInterval || IsCloudCopyUnread || Service.ServerTime.ServerTimeUTC >= NextCloudSaveTime;
        if (!IsActive || !isDue)
            return;

        var cloud = await LoadFromCloud();
        if (IsCloudCopyUnread)
            return;

        // When the file wins there is nothing to apply: what is in memory is the file and whatever has happened since.
        var local = Service.Save.ReadContainers(SaveService.DefaultSave);
        if (cloud.Count > 0 && CloudFaults(cloud) is { Count: > 0 } faults)
        {
            var aside = Service.Save.KeepAside(Key, cloud);
            Log.Alert(
                $"The cloud copy is not taken, as no game could have written it: {SaveChecks.Summary(faults)}; "
                    + $"it is kept as {aside ?? "nothing, as it could not be written"}."
            );
            cloud = [];
        }
        else if (local.Count > 0 && SaveChecks.Faults(Service.Save.Saveables, local) is { Count: > 0 } localFaults)
        {
            // Its impossible values are mended in memory; what stands against the cloud is what the file says.
            Log.Alert($"The save cannot stand against the cloud copy, as it holds {SaveChecks.Summary(localFaults)}.");
            local = [];
        }
        if (cloud.Count > 0 && (local.Count == 0 || CompareContainers(cloud, local) == cloud))
            Service.Save.SetSaveContainers(cloud);

        NextCloudSaveTime = Service.ServerTime.ServerTimeUTC.AddSeconds(
            CloudSaveRemoteConfig.Config.CloudSyncIntervalSeconds
        );
    }

    public async FrameTask SetupCloudSaveAfterSignIn()
    {
        await SynchronizeData(ignoreInterval: true);
        await SaveToCloud();
        Service.Sequence.StartSequence(new ReloadLobbySequence());
    }

    /// <summary>For the debug tools: asks for the player's cloud data to be deleted, without waiting.</summary>
    public void RemoveCloudSaveData()
    {
        if (!Service.Get<AuthService>().IsAuthenticated)
            return;

        try
        {
            if (Stage.Require<IAccountBackend>().IsSignedIn)
                Cloud.DeleteAll().Forget();
            else
                Log.Alert("Cannot load from cloud: User is not authenticated");
        }
        catch (Exception error)
        {
            Log.Alert($"Failed to remove cloud save data: {error.Message}");
            throw;
        }
    }

    /// <summary>
    /// What no game could have uploaded: a copy without the record of a service, for every upload captures them all, or
    /// with a value that its owner here does not allow.
    /// </summary>
    private static List<string> CloudFaults(Records cloud)
    {
        var missing = Service
            .Save.Saveables.Where(saveable => saveable is IService && !cloud.ContainsKey(saveable.SaveableName))
            .Select(saveable => $"there is no {saveable.SaveableName}");
        return [.. missing, .. SaveChecks.Faults(Service.Save.Saveables, cloud)];
    }

    private static Records Decode(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Alert(text is null ? "No save data found in cloud" : "Cloud save data is empty");
            return [];
        }

        var records = SavePayload.Unpack(Convert.FromBase64String(text));
        if (records.Count == 0)
            Log.Alert("Deserialized cloud save data is empty");
        return records;
    }

    private static (LevelProgress Level, DateTime SavedAt) Standing(Records records) =>
        (
            Read<LevelProgress>(records, nameof(LevelService), nameof(LevelService.HighestCompletedLevel)),
            Read<DateTime>(records, nameof(ServerTimeService), nameof(ServerTimeService.SaveServerTimeUTC))
        );

    /// <summary>A value that is missing, or of another type, counts as the lowest there is.</summary>
    private static T Read<T>(Records records, string owner, string property)
        where T : struct =>
        records.TryGetValue(owner, out var record)
        && record.TryGetProperty(property, out var stored)
        && stored is T value
            ? value
            : default;
}
