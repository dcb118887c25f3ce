/*
 * Installs the audio manager into a TestApp and checks its switches, the playing and fading of
 * sounds, and what happens when its settings are missing. Manager registers settings that point to
 * a new mixer and then runs the installer, so a test reads the volumes from _mixer after calling
 * it. The last test calls the installer without registering anything.
 */
using Brinefall.Framework;
using Brinefall.Framework.Audio;

namespace Brinefall.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestApp _app = new();
    private AudioMixer _mixer = null!;

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_switch_holds_across_a_restart(bool sound, bool music)
    {
        var manager = Manager();
        (manager.SoundEnabled, manager.MusicEnabled) = (sound, music);
        _app.Restart();

        // Manager puts a new mixer into _mixer, so the volumes below can only come from the
        // remembered switches. They are decibels: 0 leaves the sound as it is, -80 is as good as
        // silent.
        manager = Manager();
        Assert.Equal((sound, music), (manager.SoundEnabled, manager.MusicEnabled));
        Assert.Equal(
            (sound ? 0 : -80, music ? 0 : -80),
            (_mixer.GetParameter("SoundVolume"), _mixer.GetParameter("MusicVolume"))
        );
    }

    [Fact]
    public void A_stopped_sound_does_not_cut_the_next_on_its_source_which_fades_out_when_asked()
    {
        var manager = Manager();
        var source = Node.Create("Source").Add<AudioSource>().Node.Add<Source>();
        var sound = new Sound
        {
            Clip = new AudioClip("Beep", 1, () => new float[AudioClip.SampleRate]),
            Fade = new(false, 0, true, 0.5f),
        };
        manager.Play(sound, source).Stop();

        var loop = manager.Play(sound, source, loop: true);
        // Two seconds are longer than the clip of one second, so it is the loop that keeps the
        // source busy.
        _app.Run(2);
        loop.StopFaded();
        _app.Run(0.25f);
        Assert.True(source.AudioSource.IsPlaying);
        // Halfway through the fade of 0.5 seconds the volume is at a half; 0.6 seconds after the
        // call the source has stopped.
        Assert.Equal(0.5, source.AudioSource.Volume, tolerance: 0.05);

        _app.Run(0.35f);
        Assert.False(source.AudioSource.IsPlaying);
    }

    [Fact]
    public void Outside_the_editor_the_audio_loads_its_settings_once_a_run_and_leaves_its_objects_unnamed()
    {
        AudioInstaller.TesselAudio(FactoryInstaller.Standart());
        AudioInstaller.TesselAudio(FactoryInstaller.Standart());

        Assert.Single(_app.Log, entry => entry.Message.Contains("Can't load audio settings"));
        var listeners = Scenes.FindAll<AudioListener>(includeInactive: true);
        Assert.Equal(2, listeners.Count);
        Assert.DoesNotContain(listeners, listener => listener.Node.Name == "[Listener]");
    }

    private IAudioManager Manager()
    {
        _mixer = new AudioMixer();
        // Select is lazy: the groups are added only when the settings factory below runs and
        // spreads the channels, and they go into whichever mixer _mixer holds at that moment.
        var channels = Enum.GetValues<ChanelType>()
            .Select(type => new AudioMixerData(_mixer.AddGroup($"{type}", null, $"{type}Volume"), type));
        Assets.Register(AudioInstaller.ResourcesSettingsPath, () => new AudioSettings { Mixers = [.. channels] });
        return AudioInstaller.TesselAudio(FactoryInstaller.Standart());
    }
}
