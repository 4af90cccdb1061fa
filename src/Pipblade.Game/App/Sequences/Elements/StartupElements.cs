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
        foreach (var template in ConfigsData.Camera.CameraHandlerPrefabs)
        {
            var node = template.Instantiate().Node;
            node.Name = template.Name;
            node.SetActive(false);
        }

        return FrameTask.NextFrame();
    }
}

/// <summary>Sets the frame rate, and from here on keeps only errors in the log. A window has one pointer and never sleeps.</summary>
public sealed class SetAppDataElement : InstantElement
{
    protected override void Act()
    {
        Screen.TargetFrameRate = ConfigsData.App.TargetFrameRate;
        if (!GameOptions.Current.KeepsFullLog)
            Log.MinimumLevel = LogEventLevel.Error;
    }
}
