/*
 * Checks haptics, camera shake and the effects' independence from the game's random numbers. Motor
 * stands in for the device and counts pulses; the shake is followed through game time on the
 * current camera's rig.
 */
namespace Pipblade.Game.Tests.App.Feedback;

public sealed class FeedbackServiceTests : ServiceTest
{
    [Fact]
    public void A_new_player_feels_nothing_until_haptics_are_switched_on()
    {
        var motor = new Motor();
        Stage.Provide<IHaptics>(motor);
        Service.Feedbacks.Play(HapticType.Medium);
        Assert.Equal(0, motor.Pulses);

        Service.Feedbacks.HapticOn();
        Service.Feedbacks.Play(HapticType.None);
        Service.Feedbacks.Play(HapticType.Medium);
        Assert.Equal(1, motor.Pulses);
    }

    [Fact]
    public void A_second_shake_replaces_the_first_and_the_camera_comes_back_to_rest()
    {
        Service.Camera.EnableCamera(CameraPlacement.Main);
        var rig = Service.Camera.CurrentCameraHandler!.Camera;
        // The second shake starts at 0.15 s with strength 2 for 0.3 s. After 0.25 s more it is
        // still running at its own strength, so the first shake's end has not cut it off; 0.35 s
        // later it is over.
        Service.Feedbacks.PlayScreenShake(ScreenShakeType.Light);
        Game.Run(0.15f);
        rig.Node.Require<CameraShakeController>().CameraShake(2f, 0.3f);
        Game.Run(0.25f);
        Assert.Equal(2f, rig.Tremble);
        Assert.NotEqual(Quaternion.Identity, rig.Lens.Node.LocalRotation);

        Game.Run(0.35f);
        Assert.Equal(Quaternion.Identity, rig.Lens.Node.LocalRotation);
    }

    [Fact]
    public void Sounds_shakes_and_particles_leave_a_seeded_run_alone()
    {
        // The fixture's own game has to end first, because RollAfter starts another.
        Game.Kill();
        Assert.Equal(
            RollAfter(() => { }),
            RollAfter(() =>
            {
                Service.Audio.PlaySound(nameof(AudiosConfig.DiceWoodHit));
                Service.Feedbacks.PlayScreenShake(ScreenShakeType.Strong);
                Fx.Confetti.PlayAt(Vector3.Zero);
            })
        );

        // Starts a new game, shows the effects, runs 0.2 s and returns the next shared random
        // number. An effect that drew from Rng would shift that number.
        float RollAfter(Action show)
        {
            using var game = new GameDriver().Start();
            show();
            game.Run(0.2f);
            return Rng.Value;
        }
    }

    private sealed class Motor : IHaptics
    {
        public int Pulses { get; private set; }

        public void Pulse(float amplitude, float sharpness) => Pulses++;
    }
}
