namespace Pipblade.Game.App.Startup;

/// <summary>The start scene's way into the game: switches, then records, then services, then the preload.</summary>
public sealed class PreloadEntry : Component
{
    /// <summary>The road from the first frame to the preload; a failure on it stops the game for good.</summary>
    public FrameTask? Road { get; private set; }

    protected override void OnStart() => (Road = StartUp()).Forget();

    private static async FrameTask StartUp()
    {
        await FrameTask.Until(OrvelWrapper.IsInitialized);
        RemoteConfigService.Create();
        await ConfigsData.Create();
        await new Node(nameof(ServiceHandler)).Spawn().Add<ServiceHandler>().Initialize();
        DebuggerHost.WatchKey();
        ClosesOnEscape.WatchKey();
        Service.GameFlow.PreloadGame();
    }
}
