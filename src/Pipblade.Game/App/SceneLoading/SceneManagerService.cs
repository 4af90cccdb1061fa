namespace Pipblade.Game.App.SceneLoading;

/// <summary>Loads scenes and reports how far it has got. A scene is the template named "Scenes/" and the scene's name.</summary>
public sealed class SceneManagerService : IService
{
    public const string TemplatePrefix = "Scenes/";

    public event Action? OnSceneStartLoad;

    /// <summary>The progress from 0 to 1, at most once a frame. Only the last report is 1.</summary>
    public event Action<float>? OnSceneLoading;

    public event Action? OnSceneDoneLoad;

    public float Progress { get; private set; }

    /// <exception cref="InvalidOperationException">There is no such scene.</exception>
    public async FrameTask LoadAsync(string sceneName, LoadSceneMode loadSceneMode)
    {
        OnSceneStartLoad?.Invoke();
        Progress = 0f;
        var scene =
            Stage.Require<ContentStore>().Templates.Find(TemplatePrefix + sceneName)
            ?? throw new InvalidOperationException($"The scene '{sceneName}' cannot be loaded.");

        await ReportProgressFor(GameOptions.Current.ShortestSceneLoad);
        if (loadSceneMode == LoadSceneMode.Single)
            Stage.Current.ClearScene();
        scene.Instantiate();

        // The old scene goes at the end of this frame, and the new one starts; whoever waits finds both done.
        await FrameTask.NextFrame();
        Report(1f);
        OnSceneDoneLoad?.Invoke();
    }

    private async FrameTask ReportProgressFor(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.UnscaledDelta)
        {
            Report(elapsed / seconds);
            await FrameTask.NextFrame();
        }
    }

    private void Report(float progress)
    {
        Progress = progress;
        OnSceneLoading?.Invoke(progress);
    }
}
