/*
 * Covers sound from the raw clips up to the mixer. The first test measures the samples of the
 * whole sound book; those after it drive the mixer groups, the sound player and its sources in a
 * running game, where fades, stops, restarts and scene changes overlap. The last two check the
 * flying icons of the interface and the gate that times ambient sounds. Mixer levels are read in
 * decibels, where 0 is full level and -60 is a group switched off.
 */
namespace Brinefall.Tests;

public sealed class SoundTests
{
    /// <summary>
    /// Looked up at each use and not kept, because a test may restart the game between two uses.
    /// </summary>
    private static AudioController Controller => Services.Get<AudioInstaller>().AudioController;

    /// <summary>
    /// The mixer's parameter goes by the name of the enum member, so renaming a group without its
    /// parameter breaks this lookup.
    /// </summary>
    private static float Decibels(MixerGroup group) =>
        Services.Get<AudioInstaller>()._audioMixer.GetParameter(group.ToString());

    [Fact]
    public void Every_sound_is_audible_and_neither_clips_nor_clicks()
    {
        var sounds = SoundBook.All.ToList();
        // Each sound type but the first enum value must be in the book exactly once: sorting the
        // book's types makes a missing or doubled one show up as a difference.
        Assert.Equal(Enum.GetValues<SoundType>().Skip(1), sounds.Select(sound => sound.Type).Order());
        var clips = sounds.SelectMany(sound => sound.SoundInfo.AudioClips).ToList();
        clips.ForEach(clip => clip.Prepare());

        Assert.All(
            clips,
            clip =>
            {
                var samples = clip.Samples;
                Assert.Equal(clip.Length, (float)samples.Length / AudioClip.SampleRate, 0.001f);
                // Peaks stay below full scale, which is 1, so nothing clips, yet reach half of it.
                // The root mean square below also catches a clip that is nearly silent but for one
                // spike.
                Assert.InRange(samples.Max(MathF.Abs), 0.5f, 0.9f);
                Assert.InRange(MathF.Sqrt(samples.Average(sample => sample * sample)), 0.03f, 0.5f);
                // A looped clip jumps from its last sample to its first, and a big step there
                // would be heard as a click.
                Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 0.08f);
            }
        );
    }

    [Fact]
    public void One_track_plays_across_a_reload_and_its_switch_survives_a_restart()
    {
        using var game = TestGame.Start(_ => { });
        game.Travel(SceneName.City_Preview);
        Assert.Single(Scenes.FindAll<AudioSource>(), source => source is { IsPlaying: true, Loop: true });

        Controller.SetActiveGroup(MixerGroup.CommonMusic, false);
        game.Restart();

        // Switching the group off turns down the mixer and does not stop the source, so the track
        // still counts as playing at -60.
        Assert.True(Services.Sounds.IsSoundPlaying(SoundType.MainBackgroundMusic));
        Assert.Equal((-60, 0), (Decibels(MixerGroup.CommonMusic), Decibels(MixerGroup.CommonSFX)));
    }

    [Fact]
    public void A_duck_comes_back_unless_the_player_switched_the_group_off_meanwhile()
    {
        using var game = TestGame.Start(_ => { });
        Controller.SideEffectGroup(MixerGroup.CommonMusic, 50, 1);
        Controller.SideEffectGroup(MixerGroup.CommonSFX, 50, 1);
        game.Run(0.5f);
        // A duck by 50 is half of the way from 0 to -60, hence about -30, with 2 decibels to
        // spare.
        Assert.Equal(-30, Decibels(MixerGroup.CommonMusic), 2f);

        // Switched off while the duck of one second is still on. Its end, half a second later,
        // must bring the music back to 0 but must not raise this group again.
        Controller.SetActiveGroup(MixerGroup.CommonSFX, false);
        game.Run(1);

        Assert.Equal((0, -60), (Decibels(MixerGroup.CommonMusic), Decibels(MixerGroup.CommonSFX)));
    }

    [Fact]
    public void A_machine_that_restarts_while_its_sound_fades_is_heard_again()
    {
        using var game = TestGame.Start(_ => { });
        var machine = Node.Create("Machine");
        Services.Sounds.PlaySoundByType(SoundType.SawmillMachine, isLoop: true, parent: machine);
        Services.Sounds.Stop3DSound(SoundType.SawmillMachine);
        // A few frames only, so that the fade has begun but not ended when the machine starts
        // again.
        game.Step(3);
        Services.Sounds.PlaySoundByType(SoundType.SawmillMachine, isLoop: true, parent: machine);
        // Long enough for the old fade to run out. If it still had a hold on the source, the sound
        // would be silent or stopped by now.
        game.Run(5);
        var source = Assert.Single(machine.GetAll<AudioSource>());
        Assert.True(source is { IsPlaying: true, Volume: > 0.1f });

        Services.Sounds.Stop3DSound(SoundType.SawmillMachine);
        game.Run(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_sound_counts_as_playing_with_its_first_clip_out_and_a_positional_one_stays_where_it_began()
    {
        using var game = TestGame.Start(_ => { });
        AudioClip Clip(string name) => new(name, 2, () => new float[2 * AudioClip.SampleRate]);
        var (first, second) = (Clip("first"), Clip("second"));
        var player = Services.Sounds;
        // Replaces the sound book with two types, so that the test knows which clip is the first
        // of each.
        player.SetSoundContainer(
            new SoundContainer
            {
                Sounds =
                [
                    new(SoundType.Chest, new SoundInfo { AudioClips = [first, second] }),
                    new(SoundType.StoneMachine, new SoundInfo { AudioClips = [first] }),
                ],
            }
        );

        // While only the second clip plays, the sound does not count; with the first one out, it does.
        player.PlaySound(new(SoundType.Chest, new SoundInfo { AudioClips = [second] }));
        Assert.False(player.IsSoundPlaying(SoundType.Chest));
        player.PlaySound(new(SoundType.Chest, new SoundInfo { AudioClips = [first] }));
        Assert.True(player.IsSoundPlaying(SoundType.Chest));

        // A fade that a stop cut short must not reach the source's next sound.
        player.StopSoundFade(SoundType.Chest);
        player.StopSound(SoundType.Chest);
        game.Step(2);
        // Started twice over, looping, right after the fade and the stop; a second later the sound
        // must still be playing.
        player.PlaySoundByType(SoundType.Chest, isLoop: true);
        player.PlaySound(new(SoundType.Chest, new SoundInfo { AudioClips = [first] }), isLoop: true);
        game.Run(1);
        Assert.True(player.IsSoundPlaying(SoundType.Chest));

        // The one source of a type stays on the first machine, also while it is put away, and keeps looping.
        var (machine, other) = (Node.Create("Machine"), Node.Create("Other machine"));
        player.PlaySoundByType(SoundType.StoneMachine, isLoop: true, parent: machine);
        machine.SetActive(false);
        // The second call names another parent and asks for no loop, and must change neither the
        // place nor the looping of the source in use.
        player.PlaySoundByType(SoundType.StoneMachine, parent: other);
        Assert.Empty(other.GetAll<AudioSource>());
        Assert.True(Assert.Single(machine.GetAll<AudioSource>()).Loop);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(5)]
    public void Flying_icons_report_once_and_go_home_whenever_all_tweens_are_killed(float killAfter)
    {
        using var game = TestGame.Start(_ => { });
        var reports = 0;
        Services
            .Get<UiAnimationsCreator>()
            .Animate(ItemName.Res_Coin, 12, new Vector3(200, 300, 0), onComplete: () => reports++);
        game.Run(0.28f);
        Assert.Equal(5, Scenes.FindAll<AnimationsCreatorElement>().Count);

        // Counted from the start of the animation: 0.28 seconds have passed already, so the first
        // case kills the tweens only 0.02 seconds later.
        game.Run(killAfter - 0.28f);
        Tweens.KillAll();

        // Killing must neither swallow the report nor repeat it, whichever stage the icons have
        // reached.
        Assert.Equal(1, reports);
        Assert.Empty(Scenes.FindAll<AnimationsCreatorElement>());
    }

    [Theory]
    [InlineData(false, new[] { 4f, 8f })]
    [InlineData(true, new[] { 4f, 4.1f, 5f, 9.9f })]
    public void An_ambient_sound_waits_out_its_period_and_once_a_one_time_sound_played_it_waits_no_more(
        bool once,
        float[] heardAt
    )
    {
        using var app = new TestApp();
        var gate = new SoundRandomPlay { _probability = 1, _oneTimeAction = once };
        List<float> played = [];

        app.RunUntil(() =>
        {
            // Asked once per frame, as a caller in the game's loop would. With a probability of 1
            // chance plays no part, and only the waiting decides.
            if (gate.CanPlaySound())
                played.Add(Time.Now);
            return Time.Now > 10;
        });

        Assert.All(heardAt, time => Assert.Contains(played, at => Math.Abs(at - time) < TestApp.FrameTime));
        // Without the one-time switch the gate opens at 4 and 8 seconds only. With it the gate
        // opens on every frame from 4 to 10, which makes 6 / FrameTime times, give or take a
        // frame.
        Assert.Equal(once ? (int)Math.Round(6 / TestApp.FrameTime) : 2, played.Count, 1.5);
    }
}
