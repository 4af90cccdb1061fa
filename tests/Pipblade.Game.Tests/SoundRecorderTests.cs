namespace Pipblade.Game.Tests;

public sealed class SoundRecorderTests : GameTest
{
    private readonly SoundRecorder _recorder = new();

    public SoundRecorderTests()
    {
        Game.ProvidePlatform = () => Stage.Provide<ISoundOutput>(_recorder);
        Game.AfterFrame = () => _recorder.TakeFrame((int)Game.Frames);
        Game.Start();
    }

    // The mixer's limiter keeps a pile of sounds under full scale, so the recorder must undo it to tell how far past
    // full scale the pile went. Should the limiter change its curve, this is where that shows.
    [Fact]
    public void A_pile_of_sounds_is_measured_as_the_sum_that_went_into_the_limiter()
    {
        var clip = new ClipsDictionary().GetClipByName("Strike")!;
        var one = Listen(() => Service.Audio.PlaySound(clip));
        var two = Listen(() =>
        {
            Service.Audio.PlaySound(clip);
            Service.Audio.PlaySound(clip);
        });

        Assert.True(two.Max(MathF.Abs) < 1);
        Assert.Equal(2 * SoundLevels.Peak(one), SoundLevels.Peak(two), 0.01f);
    }

    [Fact]
    public void Each_start_of_a_named_sound_is_noted_once()
    {
        Service.Audio.PlaySound(nameof(AudiosConfig.ButtonClick));
        Game.Run(0.5f);
        Service.Audio.PlaySound(nameof(AudiosConfig.DiceCount), pitch: 1.5f);
        Service.Audio.PlaySound(nameof(AudiosConfig.ButtonClick));
        Game.Run(0.5f);

        Assert.Equal(
            [
                (nameof(AudiosConfig.ButtonClick), true),
                (nameof(AudiosConfig.DiceCount), false),
                (nameof(AudiosConfig.ButtonClick), true),
            ],
            _recorder.Starts.Select(start => (start.Name, start.AsEntry))
        );
        Assert.Equal(1.5f, _recorder.Starts[1].Pitch);
    }

    private float[] Listen(Action play)
    {
        var samples = new float[SoundLevels.Samples(0.5f)];
        _recorder.Aside(play).Read(samples);
        return samples;
    }
}
