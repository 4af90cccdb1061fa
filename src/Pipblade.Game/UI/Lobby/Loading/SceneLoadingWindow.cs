namespace Pipblade.Game.UI.Lobby.Loading;

/// <summary>The title screen, which stands while the game starts and closes itself once the scene has loaded.</summary>
public sealed partial class SceneLoadingWindow : Window
{
    private const float CloseDelay = 0.05f;

    private Slider _loadingSlider = null!;

    public void SceneLoadingListner(float progress)
    {
        _loadingSlider.Value = progress;
        if (progress >= 1f)
            CloseShortly().Forget();
    }

    protected override void OnCreate() => Service.SceneManager.OnSceneLoading += SceneLoadingListner;

    protected override void OnEnable() => _loadingSlider.Value = 0f;

    protected override void OnDestroy() => Service.SceneManager.OnSceneLoading -= SceneLoadingListner;

    private async FrameTask CloseShortly()
    {
        await FrameTask.Delay(CloseDelay);
        if (this.IsAlive())
            Close();
    }
}
