namespace Pipblade.Game.App.Feedback;

/// <summary>Shakes the screen and pulses whenever its object is switched on.</summary>
public sealed class CameraShakeCaller(ScreenShakeType screenShakeType, HapticType hapticType) : Component
{
    protected override void OnEnable()
    {
        Service.Feedbacks.PlayScreenShake(screenShakeType);
        Service.Feedbacks.Play(hapticType);
    }
}
