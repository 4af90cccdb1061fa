/*
 * Checks the sound clips themselves and the rules by which the audio service starts, limits, mutes
 * and fades them. The tests play through the service, let game time run and then inspect the sound
 * objects, the music source or the bus levels. Clips end by themselves as time passes, so the
 * amount of time run decides what is still playing.
 */
namespace Pipblade.Game.Tests.App.Sounds;

public sealed class AudioServiceTests : ServiceTest
{
    private static readonly SoundClip Second = new() { Layers = [new SoundLayer { Length = 1f }] };

    /// <summary>
    /// Looked up afresh on each use, so it shows what is playing at that moment.
    /// </summary>
    private static IReadOnlyList<SoundObject> Playing =>
        Stage.Current.Root.GetInChildren<AudioSourcesController>()!.ActiveSoundObjects;

    [Fact]
    public void Every_sound_has_clips_that_are_short_and_start_and_end_without_a_click()
    {
        var clips = new ClipsDictionary();
        // A RandomAudio contributes all its variations, other sounds their one clip.
        var names = ConfigsData.Audios.AudioDictionary.Values.SelectMany(audio =>
            (audio as RandomAudio)?.ClipVariations ?? [audio.ClipName]
        );
        Assert.All(
            names,
            name =>
            {
                var clip = Assert.IsType<SoundClip>(clips.GetClipByName(name));
                var samples = clip.Samples.ToArray();
                Assert.InRange(clip.Length, 0.05f, 1.5f);
                Assert.InRange(samples.Max(MathF.Abs), 0.5f, 0.9f);
                // The first sample and the last ten must lie within 0.005 of zero, because a jump
                // at either end is heard as a click.
                Assert.All([samples[0], .. samples[^10..]], sample => Assert.Equal(0f, sample, 0.005f));
            }
        );
    }

    [Fact]
    public void A_limited_sound_waits_for_an_instance_to_end_unless_its_pitch_is_given()
    {
        const string fanfare = nameof(AudiosConfig.LevelWinSound);
        Service.Audio.PlaySound(fanfare);
        Service.Audio.PlaySound(fanfare);
        Assert.Single(Playing);

        // A given pitch gets round the limit, so this instance joins the first one at index 1.
        Service.Audio.PlaySound(fanfare, pitch: 1.5f);
        Assert.Equal(
            (1.5f, ConfigsData.Audios.LevelWinSound.Volume),
            (Playing[1].Source.Pitch, Playing[1].Source.Volume)
        );

        // Outlasts the 1.5 s that a clip may take, which frees the limit again.
        Game.Run(2f);
        Service.Audio.PlaySound(fanfare);
        Assert.Single(Playing);
    }

    [Fact]
    public void Muting_and_the_switch_keep_new_sounds_from_starting()
    {
        var earlier = Service.Audio.PlaySound(Second)!;
        Service.Audio.Mute();
        Assert.Null(Service.Audio.PlaySound(Second));

        // Unmuted first, so that the next null can be due to the switch alone.
        Service.Audio.Unmute();
        Service.Audio.SoundsEnabled = false;
        Assert.Null(Service.Audio.PlaySound(Second));
        Assert.True(earlier.IsPlaying);
    }

    [Fact]
    public void Music_fades_in_and_stops_even_when_stopped_in_the_same_frame()
    {
        var (theme, source) = (new Music { Volume = 0.6f }, Service.Audio.MusicAudioSource);
        Service.Audio.PlayMusic(theme, Second);
        Game.Run(0.3f);
        Assert.InRange(source.Volume, 0.1f, 0.5f);
        Game.Run(2f);
        // The clip lasts 1 s and is still playing after 2.3 s, so music loops.
        Assert.Equal((true, 0.6f), (source.IsPlaying, source.Volume));

        Service.Audio.PlayMusic(new Music { FadeDuration = 0.5f }, Second);
        // The fade-in that has just begun must not bring the music back or go on changing the
        // volume.
        Service.Audio.StopMusic();
        Game.Run(2f);
        Assert.Equal((false, 1f), (source.IsPlaying, source.Volume));
    }

    /// <summary>
    /// The scale is linear in decibels, 80 * volume - 80: a volume of 0.5 gives -40, not the -6 or
    /// so of a linear amplitude.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, -40f)]
    [InlineData(0f, 0f, -80f, -80f)]
    public void Master_volumes_run_from_silence_at_minus_80_decibels(
        float music,
        float sounds,
        float musicDb,
        float soundDb
    )
    {
        Service.Audio.SetMasterVolume(music, sounds);
        Assert.Equal(
            (musicDb, soundDb),
            (SoundBuses.Current[AudioService.MusicBus], SoundBuses.Current[AudioService.SoundBus])
        );
    }
}
