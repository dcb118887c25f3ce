/*
 * Describes each game sound as a recipe that draws layers on a Tape, together with its length,
 * volume, mixer group and pitch range. The group properties list the sounds through small helpers
 * such as Cue, Hit and Loop, which choose the number of takes, the bus and the pitch wander, and
 * all end in Entry. All joins the groups; AudioContent puts it into the sound container, and Clips
 * lists the finished clips by name. In the helpers the first figure is the clip's length in
 * seconds and the second its volume; times inside a recipe count from the start of the clip.
 */
using static Brinefall.Game.Utils.SoundType;

namespace Brinefall.Content;

/// <summary>How every sound is made, and how loud it is.</summary>
[Showcase]
internal static class SoundBook
{
    /// <summary>Full within a few steps of the hero, and gone a little beyond the edge of the screen.</summary>
    public static StereoData Nearby { get; } =
        new(1, AudioRolloff.Linear, MinDistance: 5, MaxDistance: 22, Spread: 80, FadeOutDuration: 0.4f);

    /// <summary>
    /// A sound with several takes gives one pair for each, such as "WoodHit 1" to "WoodHit 3". The
    /// music appears under the names given in Songs, "Harbour" and "Prison", and not under its
    /// SoundType.
    /// </summary>
    public static IEnumerable<(string, AudioClip)> Clips =>
        All.SelectMany(sound => sound.SoundInfo.AudioClips).Select(clip => (clip.Name, clip));

    /// <summary>
    /// A new group has to be spread in here, or neither the container nor Clips will have its
    /// sounds. Each read runs all the group properties again and builds new Sound objects, which is
    /// why AudioContent reads it inside Shared.Once; code that needs the same objects twice should
    /// keep the result.
    /// </summary>
    internal static IEnumerable<Sound> All =>
        [.. Interface, .. Gathering, .. Rewards, .. Fighting, .. Happenings, .. Voices, .. Loops, .. Tunes];

    /// <summary>
    /// Single takes at a fixed pitch on the UI bus, none longer than 0.7 seconds. Open and close
    /// mirror each other: UIDialogOpen sweeps its hiss up from 600 to 2200 and steps from 523 to
    /// 784, while UIDialogClose sweeps down from 1800 to 500 and steps from 659 to 440. Change one
    /// and the other should follow, or the pair stops sounding like a pair.
    /// </summary>
    private static Sound[] Interface =>
        [
            Ui(UICommonClick, 0.12f, 0.35f, t => t.Glide(0, 0.08f, 520, 900).Marimba(0, 1040, 0.08f, 0.4f)),
            Ui(SoundType.UICounter, 0.12f, 0.12f, t => t.Marimba(0, 1568, 0.11f)),
            Ui(
                UIDialogOpen,
                0.35f,
                0.3f,
                t => t.Hiss(0, 0.16f, 600, 2200, 0.25f, 0.5f).Marimba(0.02f, 523, 0.2f).Marimba(0.09f, 784, 0.25f)
            ),
            Ui(
                UIDialogClose,
                0.3f,
                0.25f,
                t => t.Hiss(0, 0.14f, 1800, 500, 0.25f, 0.3f).Marimba(0, 659, 0.16f).Marimba(0.07f, 440, 0.22f)
            ),
            Ui(UIClaim, 0.6f, 0.35f, t => t.Bubble(0, 400).Chime(0.04f, "G5 D6", 0.08f, 0.45f)),
            Ui(
                UITraderClick,
                0.7f,
                0.35f,
                t => t.Wood(0, 420, 0.7f).Metal(0.05f, 2093, 0.3f, 0.5f).Chime(0.11f, "E6 A6", 0.06f, 0.5f)
            ),
        ];

    /// <summary>
    /// Layers that start at 0 fuse into one impact, and the quieter crackle or rubble that starts a
    /// little later is heard as debris. StoneHit strikes with three layers at 0, then its rubble
    /// runs from 0.07 to 0.24 within a clip of 0.35. Random figures such as WoodHit's 260 to 330
    /// are drawn inside the recipe, so each take gets its own; moved outside, they would be shared
    /// by the three takes. Footsteps have the lowest volume here, 0.13 against 0.55 for WoodHit.
    /// </summary>
    private static Sound[] Gathering =>
        [
            Hit(
                FootStep,
                0.12f,
                0.13f,
                t =>
                    t.Thump(0, 140, 0.07f, 0.6f)
                        .Hiss(0, 0.1f, t.Near(1100), 500, 0.7f, 0.1f)
                        .Crackle(0, 0.07f, 5, 2200, 0.3f)
            ),
            Hit(WaveEquipment, 0.22f, 0.16f, t => t.Hiss(0, 0.22f, 500, 1700, 1, 0.45f, 2)),
            Hit(
                WoodHit,
                0.28f,
                0.55f,
                t =>
                    t.Wood(0, t.Random.Range(260f, 330f))
                        .Thump(0, 170, 0.1f, 0.7f)
                        .Crackle(0.02f, 0.13f, 5, 1900, 0.35f)
            ),
            Hit(
                StoneHit,
                0.35f,
                0.5f,
                t =>
                    t.Stone(0, 1150)
                        .Metal(0, 1900, 0.14f, 0.3f)
                        .Thump(0, 190, 0.09f, 0.7f)
                        .Rubble(0.07f, 0.17f, 3, 900, 0.25f)
            ),
            Hit(
                CrystalHit,
                0.6f,
                0.4f,
                t => t.Metal(0, 1568, 0.55f).Stone(0, 1500, 0.5f).Sparkle(0.04f, 0.18f, 4, 0.3f)
            ),
            Hit(
                IceHit,
                0.4f,
                0.42f,
                t =>
                    t.Stone(0, 2100)
                        .Metal(0, 2500, 0.25f, 0.35f)
                        .Thump(0, 240, 0.07f, 0.5f)
                        .Crackle(0.02f, 0.25f, 10, 4200, 0.45f)
            ),
            Hit(
                GrassHit,
                0.26f,
                0.3f,
                t => t.Hiss(0, 0.2f, 2200, 4200, 1, 0.15f).Crackle(0.02f, 0.18f, 10, 3200, 0.5f)
            ),
            Hit(
                SwampFlowerHit,
                0.3f,
                0.4f,
                t => t.Hiss(0, 0.18f, 1400, 400, 0.8f).Bubble(0.01f, 180).Bubble(0.1f, 260, 0.6f)
            ),
            Hit(StrawberryHit, 0.25f, 0.35f, t => t.Hiss(0, 0.12f, 2800, 1800, 0.6f, 0.1f).Bubble(0.03f, 380)),
            Hit(
                Dig,
                0.35f,
                0.42f,
                t =>
                    t.Thump(0, 150, 0.1f, 0.7f)
                        .Hiss(0, 0.24f, 1500, 600, 0.9f, 0.08f)
                        .Crackle(0.05f, 0.24f, 9, 1500, 0.45f)
            ),
            Hit(HoleDig, 0.65f, 0.5f, t => t.Boom(0, 0.4f, 120).Rubble(0.05f, 0.48f, 9, 520, 0.55f)),
            Hit(PlayerCollectedResource, 0.12f, 0.22f, t => t.Bubble(0, 480)),
            Hit(ResourcePartFlying, 0.13f, 0.17f, t => t.Glide(0, 0.1f, 760, 420, 1, 0.1f).Wood(0, 620, 0.25f)),
        ];

    /// <summary>
    /// The bigger rewards build up first and then land on Fanfare, whose start time must match the
    /// build-up. In LvlUp five chime notes 0.07 apart begin at 0 to 0.28, and the chord follows at
    /// 0.36. Fanfare's longest notes last 1.3 seconds, so the clip needs at least its start time
    /// plus 1.3: LvlUp has 1.9 for 1.66, EquipmentUpgrade 1.8 for 1.64. The inner chain is an
    /// argument, so it is laid on the tape before Fanfare adds its chord and room.
    /// </summary>
    private static Sound[] Rewards =>
        [
            Cue(PlayerCollectedCoins, 0.45f, 0.2f, t => t.Chime(0, "G6 C7", 0.055f, 0.36f)),
            Cue(ExpCollect, 0.35f, 0.17f, t => t.Glide(0, 0.12f, 880, 1760, 0.7f, 0.2f).Bell(0.06f, 1760, 0.28f)),
            Cue(
                TasksComplete,
                1.4f,
                0.42f,
                t => t.Chime(0, "C5 E5 G5 C6", 0.085f, 0.9f).Bell(0.4f, 1319, 0.9f, 0.7f).Room(0.3f)
            ),
            Cue(LvlUp, 1.9f, 0.45f, t => Fanfare(t.Chime(0, "G4 C5 E5 G5 C6", 0.07f), 0.36f, "C5 G5 E6")),
            Cue(
                SoundType.Chest,
                1.4f,
                0.45f,
                t =>
                    t.Wood(0, 190)
                        .Syllable(0.03f, 0.24f, 48, 85, new(620, 1400), 0.6f)
                        .Wood(0.28f, 250)
                        .Chime(0.3f, "E5 A5 C#6 E6", 0.06f, 0.8f, 0.6f)
                        .Sparkle(0.4f, 0.6f, 8, 0.2f)
            ),
            Cue(
                ConstructionFinish,
                2,
                0.5f,
                t =>
                    Fanfare(
                        t.Wood(0, 260, 1.5f)
                            .Wood(0.13f, 290, 1.5f)
                            .Wood(0.26f, 330, 1.5f)
                            .Thump(0.44f, 140, 0.3f, 1.5f),
                        0.44f,
                        "F4 C5 F5 A5"
                    )
            ),
            Cue(
                BonfireUpgrade,
                1.9f,
                0.5f,
                t => Fanfare(t.Hiss(0, 1, 180, 900, 2, 0.3f, 0.8f).Crackle(0.2f, 1.2f, 22, 2400), 0.3f, "D4 A4 D5 F#5")
            ),
            Cue(
                EquipmentUpgrade,
                1.8f,
                0.45f,
                t => Fanfare(t.Metal(0, 880, 0.3f).Metal(0.16f, 988, 0.4f), 0.34f, "G4 D5 G5 B5")
            ),
            Cue(
                FireHeal,
                0.9f,
                0.2f,
                t => t.Flute(0, 0.5f, 523, 0.4f).Chime(0, "G5 C6 E6", 0.09f, 0.6f, 0.5f).Room(0.3f)
            ),
        ];

    /// <summary>
    /// These sounds are Hits too, so they get three takes and a wandering pitch. Scatter calls its
    /// function with a time and a gain for each small sound, and the recipe has to use both:
    /// EnemyDie spreads eight wooden knocks over 0.38 seconds from 0.2, and scales the gain it is
    /// given by 0.6. That ends near 0.58, inside the clip of 0.75. GoblinTakeDamage draws its
    /// starting pitch between 360 and 430 for each take, and lets it drop to 250.
    /// </summary>
    private static Sound[] Fighting =>
        [
            Hit(
                Whoosh,
                0.3f,
                0.28f,
                t => t.Hiss(0, 0.3f, 350, 1500, 1, 0.4f, 2).Hiss(0.04f, 0.2f, 2600, 1400, 0.3f, 0.4f, 3)
            ),
            Hit(EnemyHit, 0.22f, 0.45f, t => t.Thump(0, 200, 0.17f).Hiss(0, 0.11f, 1300, 400, 0.8f)),
            Hit(
                EnemyHit_1,
                0.25f,
                0.2f,
                t => t.Metal(0, t.Random.Range(1200f, 1500f), 0.22f).Hiss(0, 0.1f, 4200, 2600, 0.7f)
            ),
            Hit(
                EnemyDie,
                0.75f,
                0.42f,
                t =>
                    t.Syllable(0, 0.34f, 210, 85, Instruments.Vowels[3], 1, 0.5f)
                        .Thump(0.18f)
                        .Scatter(0.2f, 0.38f, 8, 0.2f, (at, gain) => t.Wood(at, t.Near(720), gain * 0.6f))
            ),
            Hit(
                GoblinTakeDamage,
                0.26f,
                0.42f,
                t =>
                    t.Thump(0, 180, 0.1f, 0.7f)
                        .Syllable(0.01f, 0.2f, t.Random.Range(360f, 430f), 250, Instruments.Vowels[0], 1, 0.2f)
            ),
            Hit(Explosion1, 1, 0.55f, t => t.Boom(0, 0.9f).Crackle(0.1f, 0.6f, 14, 1500, 0.25f)),
            Hit(
                Explosion2,
                1.4f,
                0.6f,
                t => t.Boom(0, 1.3f, 80).Boom(0.12f, 0.8f, 130, 0.5f).Rubble(0.25f, 0.9f, 10, 600, 0.2f)
            ),
        ];

    /// <summary>
    /// One-off events, timed by hand so that their layers meet. PrisonDoorOpening creaks from 0.15
    /// for 0.95 seconds, and the metal and thump land at 1.1, just as the creak ends. In LockCharge
    /// all three layers last the clip's full 1.1 seconds and peak late, so the sound climbs up to
    /// its end; a new length has to be changed in four places. Its two glides keep a ratio of about
    /// 1.5, a musical fifth, from 220 and 331 up to 1100 and 1660.
    /// </summary>
    private static Sound[] Happenings =>
        [
            Cue(WallDestroying, 1.4f, 0.6f, t => t.Boom(0, 0.8f, 95).Rubble(0.03f, 1.15f, 22, 620, 0.7f).Room(0.2f)),
            Cue(
                LockCharge,
                1.1f,
                0.3f,
                t =>
                    t.Glide(0, 1.1f, 220, 1100, 1, 0.88f)
                        .Glide(0, 1.1f, 331, 1660, 0.5f, 0.88f)
                        .Hiss(0, 1.1f, 600, 4000, 0.3f, 0.88f, 4)
            ),
            Cue(
                LockExplosion,
                1.1f,
                0.5f,
                t =>
                    t.Boom(0, 0.5f, 150)
                        .Metal(0, 700, 0.6f, 0.6f)
                        .Scatter(0.1f, 0.55f, 6, 0.2f, (at, gain) => t.Metal(at, t.Near(1900), 0.25f, gain * 0.3f))
            ),
            Cue(
                ExplosionPortal,
                1.9f,
                0.55f,
                t => t.Boom(0, 1.2f, 90).Glide(0, 1.1f, 1400, 180, 0.3f).Sparkle(0.1f, 1.1f, 16, 0.2f).Room(0.4f, 1.4f)
            ),
            Cue(
                Earthquake,
                2.6f,
                0.6f,
                t =>
                    t.Hiss(0, 2.6f, 85, 60, 1, 0.25f)
                        .Hiss(0.3f, 2.2f, 190, 110, 0.5f, 0.3f)
                        .Rubble(0.3f, 1.9f, 18, 380, 0.25f)
            ),
            Cue(
                PrisonDoorOpening,
                1.7f,
                0.45f,
                t =>
                    t.Metal(0, 240, 0.4f)
                        .Syllable(0.15f, 0.95f, 42, 90, new(760, 1900), 0.8f, 0.1f)
                        .Metal(1.1f, 170, 0.5f)
                        .Thump(1.1f)
                        .Room(0.35f)
            ),
            Cue(
                MeltingIce,
                1.8f,
                0.35f,
                t =>
                    t.Hiss(0, 1.7f, 5200, 3000, 0.4f, 0.2f)
                        .Crackle(0, 0.5f, 10, 3400, 0.7f)
                        .Scatter(0.2f, 1.4f, 11, 0.5f, (at, gain) => t.Bubble(at, t.Near(800), gain))
            ),
            Cue(
                ThrowingRope,
                0.6f,
                0.35f,
                t =>
                    t.Hiss(0, 0.18f, 500, 1100, 0.6f, 0.5f, 3)
                        .Hiss(0.14f, 0.3f, 600, 2200, 1, 0.5f, 3)
                        .Wood(0.4f, 230, 0.5f)
            ),
        ];

    /// <summary>
    /// Speech goes through Talk to the dialog bus, the sounds characters make while idle go through
    /// Placed, and HogCatch is a Hit. In each Babble the second figure times the third comes just
    /// under the clip's length: the goblin's 5 times 0.105 is 0.525 of 0.55 seconds, the trader's 7
    /// times 0.095 is 0.665 of 0.7. Keep that when changing the pace of a voice, and raise the
    /// length along with it.
    /// </summary>
    private static Sound[] Voices =>
        [
            Talk(SpeechGoblin, 0.55f, 0.3f, t => t.Babble(330, 5, 0.105f)),
            Talk(SpeechBlacksmith1, 0.7f, 0.34f, t => t.Babble(125, 4, 0.17f, 0.3f)),
            Talk(SpeechTrader1, 0.7f, 0.3f, t => t.Babble(235, 7, 0.095f)),
            Talk(SpeechEngineer, 0.66f, 0.3f, t => t.Babble(180, 5, 0.128f, 0.12f)),
            Placed(
                EmbientTrader,
                1.4f,
                0.2f,
                t => t.Hum("E4 G4 A4 G4", 0.24f).Metal(1, 2350, 0.2f, 0.25f).Metal(1.08f, 2800, 0.25f, 0.2f)
            ),
            Placed(
                EmbientBlackSmith,
                1.4f,
                0.22f,
                t => t.Metal(0, 930).Metal(0.42f, 930).Metal(0.62f, 940, 0.7f, 0.5f)
            ),
            Placed(
                EmbientEngineer,
                1.3f,
                0.2f,
                t =>
                    t.Beats(5, 0.06f, at => t.Stone(at, 1700, 0.6f))
                        .Flute(0.45f, 0.2f, 1319, 0.4f)
                        .Flute(0.68f, 0.45f, 1568, 0.4f)
            ),
            Placed(
                HogIdle,
                0.5f,
                0.35f,
                t =>
                    t.Syllable(0, 0.17f, 75, 105, Instruments.Vowels[3], 1, 0.7f)
                        .Syllable(0.22f, 0.25f, 100, 62, Instruments.Vowels[3], 1, 0.7f)
            ),
            Hit(
                HogCatch,
                0.55f,
                0.35f,
                t =>
                    t.Syllable(0, 0.2f, 420, 820, Instruments.Vowels[2], 1, 0.3f)
                        .Syllable(0.18f, 0.34f, 840, 380, Instruments.Vowels[1], 1, 0.3f)
            ),
        ];

    /// <summary>
    /// The count and gap given to Beats multiply to exactly the clip's length, so the step from the
    /// last beat to the first of the next round equals the others: FireBurning has 8 times 0.5 for
    /// 4 seconds, IronMachine 2 times 1.2 for 2.4. Change one figure alone and the rhythm limps at
    /// the seam. Steady layers, such as the crackle and the sparkle, run from 0 for the whole
    /// length for the same reason. FireBurning's hisses last 2 seconds and start every 0.5, so they
    /// overlap into one even roar.
    /// </summary>
    private static Sound[] Loops =>
        [
            Loop(
                FireBurning,
                4,
                0.25f,
                t =>
                    t.Beats(8, 0.5f, at => t.Hiss(at, 2, t.Near(260), 240, 0.2f, 0.4f, 0.7f))
                        .Crackle(0, 4, 38, 2300, 1, 1)
                        .Crackle(0, 4, 7, 900, 1.3f, 1)
            ),
            Loop(
                SlidingIce,
                2,
                0.3f,
                t =>
                    t.Beats(8, 0.25f, at => t.Hiss(at, 1, 520, 480, 0.5f, 0.4f).Hiss(at, 1, 2100, 1900, 0.2f, 0.4f))
                        .Crackle(0, 2, 30, 3000, 0.3f, 1)
            ),
            Loop(
                SawmillMachine,
                2.4f,
                0.2f,
                t =>
                    t.Beats(
                        3,
                        0.8f,
                        at =>
                            t.Hiss(at, 0.5f, 1100, 1900, 0.7f, 0.5f, 3)
                                .Syllable(at, 0.42f, 95, 125, new(900, 2100), 0.4f, 0.5f)
                                .Hiss(at + 0.4f, 0.45f, 1500, 900, 0.5f, 0.5f, 3)
                    )
            ),
            Loop(
                StoneMachine,
                2.4f,
                0.25f,
                t =>
                    t.Beats(
                        3,
                        0.8f,
                        at =>
                            t.Thump(at)
                                .Stone(at, 640)
                                .Rubble(at + 0.08f, 0.3f, 4, 900, 0.3f)
                                .Hiss(at + 0.3f, 0.8f, 240, 330, 0.2f, 0.5f)
                    )
            ),
            Loop(
                IronMachine,
                2.4f,
                0.2f,
                t =>
                    t.Beats(
                        2,
                        1.2f,
                        at =>
                            t.Metal(at, 520, 0.6f)
                                .Thump(at)
                                .Metal(at + 0.3f, 780, 0.25f, 0.3f)
                                .Hiss(at + 0.5f, 0.8f, 3200, 2200, 0.25f, 0.3f)
                    )
            ),
            Loop(
                CrystalMachine,
                3.2f,
                0.16f,
                t =>
                    t.Beats(2, 1.6f, at => t.Pad(at, 2.1f, 262, 0.3f).Chime(at, "G5 C6 E6 D6", 0.4f, 1, 0.5f))
                        .Sparkle(0, 3.2f, 10, 0.15f)
            ),
            Loop(
                BoneMachine,
                2.4f,
                0.22f,
                t =>
                    t.Beats(
                        4,
                        0.6f,
                        at =>
                            t.Thump(at, 160, 0.12f, 0.7f)
                                .Scatter(at, 0.36f, 5, 0.3f, (when, gain) => t.Wood(when, t.Near(680), gain))
                    )
            ),
        ];

    /// <summary>
    /// Songs has already set the name, length and looping of these clips, so they go straight to
    /// Entry as a single clip each. The types must match those in AudioContent.Music, which plays
    /// the prison piece in the prison scene and the main one by default.
    /// </summary>
    private static Sound[] Tunes =>
        [
            Entry(MainBackgroundMusic, [Songs.Harbour], 0.3f, MixerGroup.Music),
            Entry(PrisonBackgroundMusic, [Songs.Prison], 0.28f, MixerGroup.Music),
        ];

    /// <summary>A held, glittering chord: the end of every big reward.</summary>
    private static Tape Fanfare(Tape tape, float at, string chord)
    {
        // Every note starts at the same moment, as a bright pluck over a softer flute. Names must
        // be parted by exactly one space: Split keeps empty entries, so a double space would hand
        // an empty name to Instruments.Hertz.
        foreach (var hertz in chord.Split(' ').Select(Instruments.Hertz))
            tape.Pluck(at, hertz, 1.3f, 0.55f).Flute(at, 0.6f, hertz, 0.16f);
        // Room comes last, after the build-up and the chord. The recipes that end in Fanfare
        // therefore add no Room of their own.
        return tape.Sparkle(at, 0.8f, 9, 0.22f).Room(0.3f);
    }

    /// <summary>
    /// For moments that should sound the same each time. With no wander Entry sets a constant pitch
    /// of 1, so chimes and chords stay in tune.
    /// </summary>
    private static Sound Cue(SoundType type, float seconds, float volume, Action<Tape> recipe) =>
        Entry(type, Takes(type, 1, seconds, recipe), volume, MixerGroup.SFX);

    /// <summary>
    /// Differs from Cue only in its bus, so interface sounds have a volume group of their own.
    /// </summary>
    private static Sound Ui(SoundType type, float seconds, float volume, Action<Tape> recipe) =>
        Entry(type, Takes(type, 1, seconds, recipe), volume, MixerGroup.UI);

    /// <summary>Heard over and over, so there are several takes and the pitch wanders.</summary>
    private static Sound Hit(SoundType type, float seconds, float volume, Action<Tape> recipe) =>
        Entry(type, Takes(type, 3, seconds, recipe), volume, MixerGroup.SFX, wander: 0.08f);

    /// <summary>
    /// Several takes as in Hit, but with half the wander: pitch stays between 0.96 and 1.04, so a
    /// character's voice remains recognisable. The dialog bus keeps speech apart from the other
    /// effects.
    /// </summary>
    private static Sound Talk(SoundType type, float seconds, float volume, Action<Tape> recipe) =>
        Entry(type, Takes(type, 3, seconds, recipe), volume, MixerGroup.DialogSounds, wander: 0.04f);

    /// <summary>
    /// One take with a slight wander, for sounds that a character or animal repeats in place. The
    /// pitch shift of up to 4 percent is the only variety they get.
    /// </summary>
    private static Sound Placed(SoundType type, float seconds, float volume, Action<Tape> recipe) =>
        Entry(type, Takes(type, 1, seconds, recipe), volume, MixerGroup.SFX, wander: 0.04f);

    /// <summary>
    /// Calls Tape.Clip directly because Takes builds clips that do not loop. Pitch stays at 1, so
    /// the loop lasts exactly the seconds given.
    /// </summary>
    private static Sound Loop(SoundType type, float seconds, float volume, Action<Tape> recipe) =>
        Entry(type, [Tape.Clip(type.ToString(), seconds, loops: true, recipe)], volume, MixerGroup.SFX);

    /// <summary>
    /// Runs the same recipe once for each take, so takes can differ only through what the tape
    /// draws at random, such as t.Random and t.Near. A lone take is named after its type, "LvlUp";
    /// several are numbered from 1, as in "Dig 1" to "Dig 3".
    /// </summary>
    private static AudioClip[] Takes(SoundType type, int count, float seconds, Action<Tape> recipe) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(take => Tape.Clip(count == 1 ? $"{type}" : $"{type} {take}", seconds, loops: false, recipe)),
        ];

    // Any sound that is played on an object fades with distance.
    private static Sound Entry(SoundType type, AudioClip[] clips, float volume, MixerGroup group, float wander = 0) =>
        new(
            type,
            new SoundInfo
            {
                AudioClips = clips,
                VolumeData = VolumeData.Constant(volume),
                PitchData = wander > 0 ? PitchData.Between(1 - wander, 1 + wander) : PitchData.Constant(1),
                MixerGroup = group,
                Is3DSound = true,
                StereoData = Nearby,
            }
        );
}
