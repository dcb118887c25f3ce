using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brinefall.Desktop;

/// <summary>Feeds the engine's mix to the sound device.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;

    private static volatile Speakers? _speakers;

    private readonly AudioStream _stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sizeof(float) * 8, Channels);

    private SoundOutput()
    {
        _speakers = Speakers.Open();
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    // Asking the drivers on a machine that has no sound at all only fills the terminal with their complaints.
    private static bool MayHaveDevice =>
        !OperatingSystem.IsLinux()
        || Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || Directory.Exists($"{Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")}/pulse");

    /// <summary>Null when there is no device; the game then runs silently.</summary>
    public static SoundOutput? TryOpen()
    {
        if (MayHaveDevice)
            Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundOutput() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _speakers = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        if (_speakers is { } speakers && !App.IsPaused)
            speakers.Mix(samples);
        else
            samples.Clear();
    }
}
