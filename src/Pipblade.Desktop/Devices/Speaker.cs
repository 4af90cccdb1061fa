using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipblade.Desktop.Devices;

/// <summary>The sound device, which pulls samples from the game's mixer on a thread of its own.</summary>
internal sealed unsafe class Speaker : ISoundOutput
{
    private const int BitsPerSample = 8 * sizeof(float);

    // The device's callback carries no state of its own.
    private static readonly SoundMixer Source = new();

    private readonly AudioStream _stream = Raylib.LoadAudioStream(SoundMixer.SampleRate, BitsPerSample, channels: 1);

    private Speaker()
    {
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    public SoundMixer Mixer => Source;

    /// <summary>The default device, or null where there is none.</summary>
    public static Speaker? Open()
    {
        HushProbing();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speaker() : null;
    }

    public void Close()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Where it is installed, ALSA prints a page of complaints about every device that it looks for in vain.</summary>
    private static void HushProbing()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint count) => Source.Read(new Span<float>(samples, (int)count));
}
