using LogEventLevel = Serilog.Events.LogEventLevel;

namespace Pipblade.Game.App.Sequences.Elements;

public sealed class LoadSceneElement(string sceneName, LoadSceneMode loadSceneMode) : ISequenceElement
{
    public FrameTask Execute() => Service.SceneManager.LoadAsync(sceneName, loadSceneMode);
}

public sealed class FetchServerTimeElement : ISequenceElement
{
    public FrameTask Execute() => Service.ServerTime.FetchTime();
}

/// <summary>Creates the configured cameras, switched off until the camera service picks one.</summary>
public sealed class CreateCameraElement : ISequenceElement
{
    public FrameTask Execute()
    {
        // PENDING(CameraConfig): foreach (var template in ConfigsData.Camera.CameraHandlerPrefabs)
        // PENDING(CameraConfig): {
        // PENDING(CameraConfig):     var node = template.Instantiate().Node;
        // PENDING(CameraConfig):     node.Name = template.Name;
        // PENDING(CameraConfig):     node.SetActive(false);
        // PENDING(CameraConfig): }

        return FrameTask.NextFrame();
    }
}

/// <summary>Hands the application's settings to the host, and from here on keeps only errors in the log.</summary>
public sealed class SetAppDataElement : InstantElement
{
    protected override void Act()
    {
        Stage.Provide(ConfigsData.App);
        Log.MinimumLevel = LogEventLevel.Error;
    }
}
