/*
 * Turns tagged text into coloured, aligned runs of letters. Parse strips the tags and keeps each
 * letter with its advance and colour, Break divides those letters into index ranges that fit a
 * width, and AddRuns emits the ranges as draws. They must be called in that order, since each
 * reads what the one before it stored. Break may be repeated with other widths on the same
 * letters, as UiText does while it shrinks. Lengths stay in ems until AddRuns multiplies them by
 * the font size.
 */
using System.Globalization;

namespace Brinefall.Engine;

/// <summary>A text with its colour tags taken out, broken into lines. All lengths are in ems.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.22f;
    private const float CapitalHeight = 0.714f;
    private const string OpeningTag = "<color=";
    private const string ClosingTag = "</color>";

    private readonly List<(char Character, float Advance, Color? Color)> _letters = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];

    public Vector2 Size { get; private set; }

    /// <summary>Whether the last <see cref="Break"/> had to cut a word in two.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>
    /// Tags do not nest: a closing tag returns to no colour, whatever came before it. An unknown
    /// colour name also gives no colour, though its tag is still removed. An opening tag without a
    /// '&gt;' stays in the text as plain letters. The lines and Size are out of date until the next
    /// Break.
    /// </summary>
    public void Parse(ReadOnlySpan<char> text, IFontMetrics font)
    {
        _letters.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            // The number of characters to consume: one for a letter, the whole tag otherwise.
            var length = 1;
            if (text.StartsWith(ClosingTag))
                (color, length) = (null, ClosingTag.Length);
            else if (text.StartsWith(OpeningTag) && text.IndexOf('>') is > 0 and var end)
                (color, length) = (ColorNamed(text[OpeningTag.Length..end]), end + 1);
            else if (text[0] != '\r')
                _letters.Add((text[0], text[0] == '\n' ? 0 : font.Advance(text[0]), color));
            text = text[length..];
        }
    }

    public void Break(float maxWidth)
    {
        _lines.Clear();
        SplitsWord = false;
        var widest = 0f;
        // The test includes the count itself, so an empty text still gives one line of zero width,
        // and "a\n" gives two lines.
        for (var start = 0; start <= _letters.Count; )
        {
            var (end, next) = EndOfLine(start, maxWidth);
            var width = WidthOf(start, end);
            _lines.Add((start, end, width));
            widest = MathF.Max(widest, width);
            start = next;
        }

        Size = new Vector2(widest, _lines.Count * LineHeight);
    }

    /// <summary>Adds a run in the given style for every stretch of one colour.</summary>
    public void AddRuns(List<UiDraw> shape, UiDraw style, Rect rect, Vector2 alignment, float em)
    {
        // The y axis points up. An alignment of 1 puts the block's top at the rectangle's top, and
        // 0 puts its bottom at the rectangle's bottom.
        var top = rect.Max.Y - (rect.Height - Size.Y * em) * (1 - alignment.Y);
        // Centres the capitals in the line: the baseline lies 0.967 em below the top, which leaves
        // 0.253 em both above the capitals and below the baseline.
        var baseline = top - (LineHeight + CapitalHeight) / 2 * em;
        foreach (var (start, end, width) in _lines)
        {
            var x = rect.Min.X + (rect.Width - width * em) * alignment.X;
            // An empty line adds no run, but still lowers the baseline.
            for (int from = start, to = start; from < end; from = to)
            {
                var color = _letters[from].Color;
                while (to < end && _letters[to].Color == color)
                    to++;
                shape.Add(
                    style with
                    {
                        Text = Substring(from, to),
                        Origin = new(x, baseline, 0),
                        Right = new(em, 0, 0),
                        Up = new(0, em, 0),
                        Color = color ?? Color.White,
                        KeepsHue = color is not null,
                    }
                );
                x += WidthOf(from, to) * em;
            }

            baseline -= LineHeight * em;
        }
    }

    // The named colours are softened, so that they read on light and dark alike.
    private static Color? ColorNamed(ReadOnlySpan<char> name) =>
        name switch
        {
            "green" => Color.Hex(0x4cc230),
            "red" => Color.Hex(0xf0503c),
            "yellow" => Color.Hex(0xffc531),
            "blue" => Color.Hex(0x4a9bff),
            "white" => Color.White,
            "black" => Color.Black,
            ['#', .. var hex] when uint.TryParse(hex, NumberStyles.HexNumber, null, out var bits) => hex.Length == 8
                ? Color.Hex((int)(bits >> 8), (bits & 255) / 255f)
                : Color.Hex((int)bits),
            _ => null,
        };

    /// <summary>
    /// End is exclusive, and Next is where the following line starts. The newline or space at a
    /// break falls between the two and is not drawn. The last line returns a Next beyond the count,
    /// which ends the loop in Break.
    /// </summary>
    private (int End, int Next) EndOfLine(int start, float maxWidth)
    {
        var (width, lastSpace) = (0f, -1);
        for (var i = start; i < _letters.Count; i++)
        {
            if (_letters[i].Character == '\n')
                return (i, i + 1);
            if (_letters[i].Character == ' ')
                lastSpace = i;
            width += _letters[i].Advance;
            // The first letter is accepted however narrow the line, or Break would not advance.
            // The small tolerance absorbs rounding in the summed widths.
            if (width <= maxWidth + 1e-3f || i == start)
                continue;
            SplitsWord |= lastSpace < 0;
            // With "aa bb", advances of 0.63 and 0.26 and a width of 2, the first "b" reaches
            // 2.15, so the line ends at the space, index 2, and the next starts at 3. With no
            // space to go back to, the word is cut before the letter that overflowed.
            return lastSpace < 0 ? (i, i) : (lastSpace, lastSpace + 1);
        }

        return (_letters.Count, _letters.Count + 1);
    }

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += _letters[i].Advance;
        return width;
    }

    private string Substring(int start, int end) =>
        string.Create(
            end - start,
            (_letters, start),
            static (characters, source) =>
            {
                for (var i = 0; i < characters.Length; i++)
                    characters[i] = source._letters[source.start + i].Character;
            }
        );
}
