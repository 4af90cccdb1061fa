/*
 * Turns a strength into a haptic pulse or a camera shake through lookup tables built from the
 * config once per service. HapticEnabled gates pulses but not shakes. None, or a strength without
 * a row, does nothing.
 */
namespace Pipblade.Game.App.Feedback;

/// <summary>Lets the player feel what happens, with haptic pulses, which can be switched off, and screen shakes.</summary>
public sealed class FeedbackService : IService, ISaveable
{
    /// <summary>
    /// Two rows of one type would make ToDictionary throw, so the service could not be built.
    /// </summary>
    private readonly Dictionary<HapticType, HapticData> _haptics = ConfigsData.Feedbacks.GetCachedHaptics();
    private readonly Dictionary<ScreenShakeType, ScreenShakeData> _screenShakes =
        ConfigsData.Feedbacks.GetCachedScreenShakeData();
    private CameraShakeController? _cameraShakeController;

    public FeedbackService() => this.RegisterSaveable();

    [Saveable, Initializable]
    public bool HapticEnabled { get; set; } = true;

    public void Play(HapticType type)
    {
        if (HapticEnabled && type != HapticType.None && _haptics.TryGetValue(type, out var row))
            Stage.Find<IHaptics>()?.Pulse(row.Amplitude, row.Sharpness);
    }

    public void PlayScreenShake(ScreenShakeType type)
    {
        if (type == ScreenShakeType.None || !_screenShakes.TryGetValue(type, out var row))
            return;

        // Searches again once the kept controller is no longer alive; without a main camera or a
        // controller on its node, no shake plays.
        if (!_cameraShakeController.IsAlive())
            _cameraShakeController = Service.Camera.GetCamera(CameraPlacement.Main)?.Node.Get<CameraShakeController>();
        _cameraShakeController?.CameraShake(row.Intensity, row.Duration);
    }

    public void HapticOn()
    {
        Log.Info("HapticOn");
        HapticEnabled = true;
    }

    public void HapticOff()
    {
        Log.Info("HapticOff");
        HapticEnabled = false;
    }

    public void FillInitializableProperty(string property)
    {
        if (property == nameof(HapticEnabled))
            HapticEnabled = false;
    }
}
