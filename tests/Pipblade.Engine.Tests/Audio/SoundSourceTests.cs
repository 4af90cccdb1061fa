/*
 * Checks playing time, pitch, loudness and fading of sounds. Where samples matter, a test provides
 * Speaker as the output before playing, and Listen pulls them straight from its mixer, so no real
 * device is needed.
 */
namespace Pipblade.Engine.Tests.Audio;

public sealed class SoundSourceTests : StageTest
{
    private static readonly SoundClip Tone = new()
    {
        Layers =
        [
            new SoundLayer
            {
                Notes = [440f],
                Length = 1f,
                Decay = 0f,
            },
        ],
    };

    private readonly Speaker _speaker = new();

    /// <summary>
    /// The tone lasts one second, so at pitch 2 it is over after 0.5 s, before the 0.6 s run ends,
    /// unless it loops. Time.Scale is 0, so only unscaled time can end it.
    /// </summary>
    [Theory]
    [InlineData(2f, false, false)]
    [InlineData(1f, false, true)]
    [InlineData(2f, true, true)]
    public void Without_a_device_a_sound_lasts_by_its_pitch_in_unscaled_time(float pitch, bool loop, bool stillPlays)
    {
        Time.Scale = 0f;
        var source = Play(pitch, loop);
        Run(0.6f);
        Assert.Equal(stillPlays, source.IsPlaying);
    }

    [Fact]
    public void Pitch_multiplies_the_frequency()
    {
        Stage.Provide<ISoundOutput>(_speaker);
        Play(pitch: 1.5f);

        var heard = Listen(0.5f);
        // Counts rising zero crossings: 440 Hz times 1.5 is 660 a second, so 330 in half a second,
        // give or take one at the edges.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair is (<= 0, > 0)), 329, 331);
    }

    [Fact]
    public void A_pile_of_sounds_stays_within_full_scale()
    {
        Stage.Provide<ISoundOutput>(_speaker);
        for (var i = 0; i < 10; i++)
            Play();

        // The lower bound rules out passing by near silence.
        Assert.InRange(Listen(0.1f).Max(MathF.Abs), 0.9f, 1f);
    }

    [Fact]
    public void Stopping_and_muting_fade_out_instead_of_clicking()
    {
        Stage.Provide<ISoundOutput>(_speaker);
        var (stopped, muted) = (Play(), Play());
        // At 440 Hz this is 44.22 periods, so listening stops partway through a wave, where a hard
        // cut could show as a jump.
        var before = Listen(0.1005f);
        stopped.Stop();
        muted.IsMuted = true;
        Step();

        var after = Listen(0.1f);
        Assert.Equal(before[^1], after[0], 0.1f);
        Assert.All(after[1000..], sample => Assert.Equal(0f, sample));
    }

    private static SoundSource Play(float pitch = 1f, bool loop = false)
    {
        var source = new Node("Speaker")
            .Spawn()
            .Add(
                new SoundSource
                {
                    Clip = Tone,
                    Pitch = pitch,
                    Loop = loop,
                }
            );
        source.Play();
        return source;
    }

    private float[] Listen(float seconds)
    {
        var buffer = new float[(int)(seconds * SoundMixer.SampleRate)];
        _speaker.Mixer.Read(buffer);
        return buffer;
    }

    private sealed class Speaker : ISoundOutput
    {
        public SoundMixer Mixer { get; } = new();
    }
}
