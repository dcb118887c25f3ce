/*
 * Checks playback timing, mixing levels and the handling of overload and stops, using clips whose
 * samples are known. Source puts a clip on a node, Level makes a constant tone, and Listen steps
 * the app and returns what the speakers would play. The first test opens no speakers, and the
 * others read their mixed samples.
 */
namespace Brinefall.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_sound_lasts_its_length_at_its_pitch_and_is_never_synthesised_without_speakers()
    {
        var made = false;
        var source = Source(
            new AudioClip(
                "Beep",
                1,
                () =>
                {
                    made = true;
                    return [];
                }
            )
        );
        // At pitch 2 the one-second clip lasts 0.5 seconds, between the checks at 0.45 and 0.55.
        // With the time scale at zero, the sound must run on unscaled time.
        source.Pitch = 2;
        Time.Scale = 0;

        source.Play();
        _app.Run(0.45f);
        Assert.True(source.IsPlaying);
        _app.Run(0.1f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        _app.Run(3);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.False(made);
    }

    [Fact]
    public void Groups_and_distance_set_the_level_in_each_ear()
    {
        var speakers = Speakers.Open();
        var mixer = new AudioMixer();
        var source = Source(Level(0.5f));
        (source.Loop, source.Output) = (true, mixer.AddGroup("Music", mixer.AddGroup("Master")));
        source.Play();
        Assert.Equal(0.5f, Listen(speakers)[^1], 0.001f);

        // Minus 20 decibels is a factor of 0.1, and set on the parent group it must reach a source
        // that plays through Music.
        mixer.SetParameter("Master", -20);
        Assert.Equal(0.05f, Listen(speakers)[^1], 0.001f);

        mixer.SetParameter("Master", 0);
        Node.Create("Ear").Add<AudioListener>();
        (source.SpatialBlend, source.Node.Position) = (1, new Vector3(2, 0, 0));
        // The last two samples are one left and right pair. A source 2 to the right is silent on
        // the left and halved on the right.
        Assert.Equal([0, 0.25f], Listen(speakers)[^2..]);

        mixer.SetParameter("Music", AudioBus.SilenceDecibels);
        Assert.Equal(0, Listen(speakers)[^1]);
    }

    [Fact]
    public void A_pile_of_sounds_does_not_clip_and_a_stop_does_not_click()
    {
        var speakers = Speakers.Open();
        var source = Source(Level(0.5f));
        // Three tones of 0.5 add up to 1.5, which has to be held at or below 1.
        for (var i = 0; i < 3; i++)
            source.PlayOverlapping(source.Clip!);
        var loud = Listen(speakers)[^1];
        Assert.InRange(loud, 0.9f, 1);

        source.Stop();
        var fading = Listen(speakers);
        // The first sample after the stop carries on from the old level, and the fade reaches zero
        // within the same buffer.
        Assert.Equal(loud, fading[0], 0.01f);
        Assert.Equal(0, fading[^1]);
    }

    private static AudioSource Source(AudioClip clip) => Node.Create("Source").Add(new AudioSource { Clip = clip });

    private static AudioClip Level(float level)
    {
        var clip = new AudioClip("Level", 1, () => [.. Enumerable.Repeat(level, AudioClip.SampleRate)]);
        // Reading Samples makes them now, before a test starts to listen.
        _ = clip.Samples;
        return clip;
    }

    private float[] Listen(Speakers speakers)
    {
        _app.Step();
        var stereo = new float[2048];
        speakers.Mix(stereo);
        return stereo;
    }
}
