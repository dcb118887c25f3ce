/*
 * Turns bars written as text into two looping clips. Harbour and Prison hand Song a tempo, an
 * accompaniment and a list of sections, each with its own lead instrument. Song joins the sections
 * into one run of bars; for each bar the accompaniment plays the chord's triad and PlayMelody
 * gives the notes to the lead. Time is counted in seconds from the start of the clip, with four
 * beats to a bar.
 */
namespace Brinefall.Content;

/// <summary>The two pieces of music. A bar is its chord and eight quavers of melody: "-" holds, "." rests.</summary>
internal static class Songs
{
    private static readonly string[] Opening =
    [
        "C  E5 - G5 - C6 - G5 E5",
        "G  D5 - G5 - B5 - A5 G5",
        "Am A5 - E5 - C5 D5 E5 -",
        "F  F5 - A5 G5 F5 - . .",
    ];

    /// <summary>
    /// Ends on G, which pulls back to the C that starts Opening. Answer ends on C instead and
    /// closes the tune.
    /// </summary>
    private static readonly string[] Question =
    [
        "C  E5 - G5 - C6 - D6 E6",
        "G  D6 - B5 - G5 - A5 B5",
        "F  C6 - A5 - F5 G5 A5 -",
        "G  G5 - - - . . . .",
    ];

    private static readonly string[] Answer =
    [
        "C  E5 G5 C6 - G5 - E5 -",
        "F  F5 - A5 - C6 - A5 -",
        "G  G5 - D5 E5 F5 - D5 -",
        "C  C5 - - - . . . .",
    ];

    private static readonly string[] Bridge =
    [
        "F  A4 - - C5 A4 - F4 -",
        "G  G4 - - B4 D5 - B4 -",
        "Em E5 - D5 - B4 - G4 -",
        "Am A4 - - - C5 - . .",
        "Dm D5 - - F5 D5 - A4 -",
        "Am C5 - - E5 C5 - A4 -",
        "F  A4 C5 F5 - E5 - C5 -",
        "G  D5 - - - B4 - . .",
    ];

    private static readonly string[] Cells =
    [
        "Dm D5 - - - F5 - A5 -",
        "Dm G5 - F5 - E5 - D5 -",
        "Bb F5 - - - D5 - Bb4 -",
        "A  C#5 - - - A4 - . .",
        "Dm D5 - - - F5 - A5 -",
        "Gm Bb5 - A5 - G5 - D5 -",
        "A  E5 - - - G5 - C#5 -",
        "Dm D5 - - - . . . .",
    ];

    /// <summary>
    /// The last two bars stay on A, which leads back to the D minor of Cells when the clip loops.
    /// </summary>
    private static readonly string[] Corridor =
    [
        "Gm G4 - - - Bb4 - D5 -",
        "Dm A4 - - - F4 - . .",
        "Bb Bb4 - - - D5 - F5 -",
        "F  C5 - - - A4 - . .",
        "Gm Bb4 - D5 - G5 - - -",
        "Dm F5 - E5 - D5 - A4 -",
        "A  C#5 - - - E5 - - -",
        "A  A4 - - - . . . .",
    ];

    private delegate void Lead(Tape tape, float at, float length, float hertz);

    /// <summary>A stroll in C major: marimba, then flute, then bells, over a plucked accompaniment.</summary>
    public static AudioClip Harbour =>
        Song(
            "Harbour",
            tempo: 100,
            room: 1,
            Stroll,
            (
                [.. Opening, .. Question, .. Opening, .. Answer],
                (tape, at, length, hertz) => tape.Marimba(at, hertz, 0.7f + length, 0.5f)
            ),
            (Bridge, Breath),
            ([.. Opening, .. Answer], Bells)
        );

    /// <summary>A slow tiptoe in D minor.</summary>
    public static AudioClip Prison => Song("Prison", tempo: 76, room: 1.7f, Tiptoe, (Cells, Bells), (Corridor, Breath));

    private static void Breath(Tape tape, float at, float length, float hertz) => tape.Flute(at, length, hertz, 0.2f);

    /// <summary>
    /// Rings for 1.2 seconds beyond the written length, while Breath stops the flute with the note.
    /// </summary>
    private static void Bells(Tape tape, float at, float length, float hertz) =>
        tape.Bell(at, hertz, 1.2f + length, 0.34f);

    private static void Stroll(Tape tape, float at, float beat, float[] chord)
    {
        tape.Pluck(at, chord[0] / 2, 1.6f, 0.45f).Pluck(at + 2 * beat, chord[2] / 4, 1.3f, 0.38f);
        foreach (var (index, hertz) in chord.Index())
        {
            // Delays each chord note by 14 ms more than the one before, so the chord is strummed
            // and not struck at once.
            var strum = index * 0.014f;
            tape.Pad(at, 4 * beat + 0.4f, hertz * 2, 0.028f)
                .Pluck(at + beat + strum, hertz * 2, 0.7f, 0.1f)
                .Pluck(at + 2.5f * beat + strum, hertz * 2, 0.4f, 0.05f)
                .Pluck(at + 3 * beat + strum, hertz * 2, 0.7f, 0.09f);
        }

        tape.Beats(4, beat, offset => tape.Hiss(at + offset + beat / 2, 0.09f, 6500, 6000, 0.06f, 0.25f));
    }

    private static void Tiptoe(Tape tape, float at, float beat, float[] chord)
    {
        tape.Pluck(at, chord[0] / 2, 2.8f, 0.45f).Thump(at, 95, 0.3f, 0.2f).Thump(at + 1.5f * beat, 85, 0.25f, 0.12f);
        foreach (var hertz in chord)
            tape.Pad(at, 4 * beat + 0.5f, hertz, 0.045f);
        // The numbers are places in the triad, so they must stay within 0 to 2. Eight quavers fill
        // the bar, with the even ones louder.
        foreach (var (quaver, step) in ((int[])[0, 2, 1, 2, 0, 2, 1, 2]).Index())
            tape.Pluck(at + quaver * beat / 2, chord[step] * 2, 0.5f, quaver % 2 == 0 ? 0.1f : 0.065f);
    }

    private static AudioClip Song(
        string name,
        float tempo,
        float room,
        Action<Tape, float, float, float[]> accompany,
        params (string[] Bars, Lead Lead)[] sections
    )
    {
        // At tempo 100 a beat is 0.6 seconds and a bar 2.4, so Harbour's 32 bars make a clip of
        // 76.8 seconds. Adding or removing bars changes the length by itself.
        var beat = 60 / tempo;
        var bars = sections.SelectMany(section => section.Bars.Select(bar => (Text: bar, section.Lead))).ToList();
        return Tape.Clip(name, bars.Count * 4 * beat, loops: true, Perform);

        void Perform(Tape tape)
        {
            foreach (var (index, bar) in bars.Index())
            {
                // Bars are padded with two spaces after a one-letter chord, so empty entries must
                // be dropped or the melody would start a quaver late.
                var words = bar.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                accompany(tape, index * 4 * beat, beat, Triad(words[0]));
                PlayMelody(tape, index * 4 * beat, beat / 2, words[1..], bar.Lead);
            }

            tape.Room(0.35f, room);
        }
    }

    private static void PlayMelody(Tape tape, float at, float quaver, string[] notes, Lead lead)
    {
        // Holds and rests are skipped, but the index is taken first, so they still use up their
        // quaver. A ninth entry would sound over the next bar.
        foreach (var (index, note) in notes.Index().Where(entry => entry.Item is not ("-" or ".")))
        {
            // Counts the holds straight after the note: "C5 - - - ." lasts four quavers. Only one
            // bar is passed in, so a note can't be held across a bar line.
            var held = 1 + notes.Skip(index + 1).TakeWhile(next => next == "-").Count();
            lead(tape, at + index * quaver, held * quaver, Instruments.Hertz(note));
        }
    }

    /// <summary>Root, third and fifth, in the octave below middle C.</summary>
    private static float[] Triad(string chord)
    {
        // "Am" becomes A3, and the minor ending picks a third of 3 semitones over 4, giving A3, C4
        // and E4.
        var root = Instruments.Hertz(chord.TrimEnd('m') + "3");
        return [root, root * MathF.Pow(2, (chord.EndsWith('m') ? 3 : 4) / 12f), root * MathF.Pow(2, 7 / 12f)];
    }
}
