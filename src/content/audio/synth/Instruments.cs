/*
 * Builds recognisable sounds by stacking the simple waves of Tape: decaying sines, sliding sines,
 * filtered noise, held notes and sung vowels. Apart from the pitch helpers, the methods add to the
 * tape's samples and return the same tape, so calls chain. The finished clip is scaled to a fixed
 * peak, so a gain counts only against the other sounds in that clip. Chance comes from the tape's
 * own generator, seeded by the clip's name; adding, removing or reordering a draw changes the
 * random sounds laid after it.
 */
namespace Brinefall.Content;

/// <summary>The things that can be struck, plucked, blown and broken on a tape.</summary>
internal static class Instruments
{
    /// <summary>The resonances of "ah", "eh", "ee", "oh" and "oo".</summary>
    public static readonly Vector2[] Vowels =
    [
        new(800, 1250),
        new(560, 1850),
        new(330, 2300),
        new(500, 880),
        new(340, 760),
    ];

    /// <summary>The pitch of a note written as "A4", "F#5" or "Bb3".</summary>
    public static float Hertz(string note)
    {
        // The index is the number of semitones above C, with dots holding the places of sharps and
        // flats, so F is 5 and A is 9. Letters must be capitals. Without an accidental, the second
        // character is the octave digit and adds nothing.
        var semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) - (note[1] == 'b' ? 1 : 0);
        // Counts octaves from A4, reading a single octave digit at the end: F#5 gives (6 - 9) / 12
        // + 1 = 0.75, about 740 Hz.
        return 440 * MathF.Pow(2, (semitone - 9) / 12f + (note[^1] - '4'));
    }

    extension(Tape tape)
    {
        // Higher partials die sooner, so the strike is bright and the tail nearly pure. Ring skips
        // any partial above 0.4 of the sample rate, so very high bells lose their top ones.
        public Tape Bell(float at, float hertz, float decay = 0.8f, float gain = 1) =>
            tape.Ring(at, hertz, decay, gain)
                .Ring(at, hertz * 2, decay * 0.6f, gain * 0.3f)
                .Ring(at, hertz * 4.02f, decay * 0.25f, gain * 0.12f);

        public Tape Marimba(float at, float hertz, float decay = 0.5f, float gain = 1) =>
            tape.Ring(at, hertz, decay, gain).Ring(at, hertz * 3.98f, decay * 0.2f, gain * 0.22f);

        public Tape Pluck(float at, float hertz, float decay = 1, float gain = 1)
        {
            // Overtone 4, for example, rings for half the decay at about 0.11 of the gain.
            for (var overtone = 1; overtone <= 6; overtone++)
                tape.Ring(at, hertz * overtone, decay / MathF.Sqrt(overtone), gain / MathF.Pow(overtone, 1.6f));
            return tape;
        }

        public Tape Flute(float at, float length, float hertz, float gain = 1) =>
            tape.Hold(at, length, hertz, gain, 0.06f, 0.005f, 0.2f, 0.07f);

        // The half-second fade applies at both ends, so a pad shorter than one second never
        // reaches its full level.
        public Tape Pad(float at, float length, float hertz, float gain = 1) =>
            tape.Hold(at, length, hertz, gain, 0.5f, 0, 0.3f, 0.12f);

        /// <summary>Bells one after another, as in "C5 E5 G5".</summary>
        public Tape Chime(float at, string notes, float gap, float decay = 0.7f, float gain = 1)
        {
            // Notes must be parted by single spaces, since a double space yields an empty note, on
            // which Hertz throws.
            foreach (var (index, note) in notes.Split(' ').Index())
                tape.Bell(at + index * gap, Hertz(note), decay, gain);
            return tape;
        }

        public Tape Thump(float at, float hertz = 130, float length = 0.16f, float gain = 1) =>
            tape.Glide(at, length, hertz, hertz * 0.45f, gain);

        public Tape Wood(float at, float hertz, float gain = 1) =>
            tape.Ring(at, hertz, 0.16f, gain)
                .Ring(at, hertz * 2.57f, 0.09f, gain * 0.6f)
                .Ring(at, hertz * 4.6f, 0.05f, gain * 0.3f)
                .Hiss(at, 0.04f, hertz * 5, hertz * 3, gain * 0.6f);

        public Tape Stone(float at, float hertz, float gain = 1) =>
            tape.Ring(at, hertz, 0.07f, gain * 0.6f)
                .Ring(at, hertz * 1.71f, 0.05f, gain * 0.5f)
                .Hiss(at, 0.1f, hertz * 2, hertz, gain);

        // The hiss of the blow stays between 4000 and 3000 Hz whatever the pitch, while that of
        // Wood and Stone follows theirs.
        public Tape Metal(float at, float hertz, float decay = 0.5f, float gain = 1) =>
            tape.Ring(at, hertz, decay, gain)
                .Ring(at, hertz * 1.51f, decay * 0.7f, gain * 0.5f)
                .Ring(at, hertz * 2.76f, decay * 0.5f, gain * 0.45f)
                .Ring(at, hertz * 4.07f, decay * 0.3f, gain * 0.2f)
                .Hiss(at, 0.02f, 4000, 3000, gain * 0.4f);

        public Tape Bubble(float at, float hertz, float gain = 1) =>
            tape.Glide(at, 0.09f, hertz, hertz * 2.2f, gain, 0.1f);

        // The thump ends at 60% of the length and the bright noise at 30%, leaving the low noise
        // to carry the tail.
        public Tape Boom(float at, float length, float hertz = 110, float gain = 1) =>
            tape.Thump(at, hertz, length * 0.6f, gain)
                .Hiss(at, length, hertz * 8, hertz, gain, 0.01f, 0.7f)
                .Hiss(at, length * 0.3f, 2400, 700, gain * 0.5f, 0.01f, 0.7f);

        /// <summary>Lays many small sounds at random, each told its time and a gain that falls to <paramref name="last"/>.</summary>
        public Tape Scatter(float at, float length, int count, float last, Action<float, float> lay)
        {
            for (var i = 0; i < count; i++)
            {
                // Each sound gets its own equal slot and a random place in it, so they come in
                // order and without large gaps: ten over 2 seconds fall one in each 0.2.
                var share = (i + tape.Random.Value) / count;
                lay(at + share * length, Maths.Lerp(1, last, share) * tape.Random.Range(0.4f, 1));
            }

            return tape;
        }

        public Tape Crackle(float at, float length, int count, float hertz, float gain = 1, float last = 0.2f) =>
            tape.Scatter(
                at,
                length,
                count,
                last,
                (when, share) => tape.Hiss(when, 0.025f, tape.Near(hertz), hertz, gain * share, 0.05f, 2)
            );

        public Tape Rubble(float at, float length, int count, float hertz, float gain = 1) =>
            tape.Scatter(at, length, count, 0.15f, (when, share) => tape.Stone(when, tape.Near(hertz), gain * share));

        public Tape Sparkle(float at, float length, int count, float gain = 1)
        {
            // The notes form a pentatonic scale without semitone steps, so sparkles that overlap
            // in any order still blend.
            string[] scale = ["C7", "D7", "E7", "G7", "A7", "C8"];
            return tape.Scatter(
                at,
                length,
                count,
                0.3f,
                (when, share) => tape.Ring(when, Hertz(tape.Random.Pick(scale)), 0.35f, gain * share)
            );
        }

        /// <summary>Goblin talk: a few nonsense syllables around one pitch.</summary>
        public Tape Babble(float pitch, int syllables, float pace, float rasp = 0)
        {
            for (var i = 0; i < syllables; i++)
            {
                var from = pitch * tape.Random.Range(0.88f, 1.2f);
                // The last syllable always rises, by 22%, which gives the phrase a questioning
                // end; the others drift between 15% down and 8% up.
                var to = from * (i == syllables - 1 ? 1.22f : tape.Random.Range(0.85f, 1.08f));
                tape.Syllable(i * pace, pace * 0.88f, from, to, tape.Random.Pick(Vowels), 1, rasp);
            }

            return tape;
        }

        /// <summary>A tune hummed with the mouth closed.</summary>
        public Tape Hum(string notes, float pace)
        {
            // Each note lasts a tenth longer than the pace, so it overlaps the next, and slides up
            // from 3% flat. The vowel is the last entry of Vowels, so the order of that table
            // matters.
            foreach (var (index, note) in notes.Split(' ').Index())
                tape.Syllable(index * pace, pace * 1.1f, Hertz(note) * 0.97f, Hertz(note), Vowels[^1]);
            return tape;
        }

        /// <summary>The same thing on each of a number of beats.</summary>
        public Tape Beats(int count, float gap, Action<float> lay)
        {
            for (var beat = 0; beat < count; beat++)
                lay(beat * gap);
            return tape;
        }

        // Draws afresh on every call, which gives each grain of a crackle or rubble its own pitch.
        public float Near(float hertz) => hertz * tape.Random.Range(0.65f, 1.45f);
    }
}
