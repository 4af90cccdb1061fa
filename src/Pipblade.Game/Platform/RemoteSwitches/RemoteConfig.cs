namespace Pipblade.Game.Platform.RemoteSwitches;

/// <summary>A record of switches that can be set from outside, without a new build.</summary>
public interface IRemoteConfig
{
    void GetRemoteValuesAfterSdkInit();
}

/// <summary>The base of the switch records. Each has one current value, fetched at start-up and fixed from then on.</summary>
public abstract class RemoteConfig<T> : IRemoteConfig
    where T : RemoteConfig<T>, new()
{
    public static T Config => Stage.Local<T>();

    public void GetRemoteValuesAfterSdkInit() => Stage.Provide(Stage.Require<IRemoteValues>().GetItem<T>());
}
