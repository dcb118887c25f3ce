using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace Brinefall.Desktop;

/// <summary>A letter as a distance field, with its box and its advance in ems from the pen on the baseline.</summary>
internal sealed record Glyph(Texture? Field, Rect Box, float Advance);

/// <summary>The game's typeface. Glyphs are distance fields, so they are sharp at any size and can be outlined.</summary>
internal sealed unsafe class Font : IFontMetrics
{
    /// <summary>How far from a glyph's edge its field reaches, in ems.</summary>
    public const float Reach = (float)ReachInPixels / PixelsPerEm;

    private const int PixelsPerEm = 168;
    private const int PixelsPerTexel = 3;
    private const int ReachInPixels = 36;

    // The rasteriser is given the height of a line, and measures down from its top.
    private const float LineHeight = 1.362f;
    private const float Ascent = 1.069f;

    private readonly byte[] _file = Embedded.Bytes("font.ttf");
    private readonly Dictionary<char, Glyph> _glyphs = [];
    private readonly ConcurrentDictionary<char, Glyph> _madeAside = [];
    private readonly Queue<char> _ahead = [];
    private SpokenLanguage? _aheadIn;

    /// <summary>A spare core makes the printable ASCII letters meanwhile, for the first screens.</summary>
    public Font() => Task.Run(() => Printable.ToList().ForEach(letter => _madeAside.TryAdd(letter, Load(letter))));

    private static IEnumerable<char> Printable => Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code);

    public Glyph this[char letter] =>
        _glyphs.TryGetValue(letter, out var glyph) ? glyph
        : _madeAside.TryRemove(letter, out glyph) ? _glyphs[letter] = glyph
        : _glyphs[letter] = Load(letter);

    public float Advance(char c) => this[c].Advance;

    /// <summary>
    /// Spends at most that long on the glyphs of letters that the texts of the language use and nothing has drawn
    /// yet, so that the first frame of a new place does not have to make them all.
    /// </summary>
    public void MakeAhead(TimeSpan allowance)
    {
        if (_aheadIn != Terms.Language)
        {
            _aheadIn = Terms.Language;
            _ahead.Clear();
            foreach (var letter in Printable.Concat(Terms.All.Keys.SelectMany(Terms.Get)).Distinct())
            {
                if (!_glyphs.ContainsKey(letter))
                    _ahead.Enqueue(letter);
            }
        }

        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < allowance && _ahead.TryDequeue(out var letter))
            _ = this[letter];
    }

    /// <summary>Alpha is one half on the edge, and falls to nothing at the full reach outside it.</summary>
    private static Texture DistanceField(Image image)
    {
        var width = (image.Width + 2 * ReachInPixels) / PixelsPerTexel + 1;
        var height = (image.Height + 2 * ReachInPixels) / PixelsPerTexel + 1;
        var (pixelsAcross, pixelsUp) = (width * PixelsPerTexel, height * PixelsPerTexel);
        var inked = new bool[pixelsAcross * pixelsUp];
        for (var i = 0; i < image.Width * image.Height; i++)
        {
            var row = ReachInPixels + image.Height - 1 - i / image.Width;
            inked[row * pixelsAcross + ReachInPixels + i % image.Width] = ((byte*)image.Data)[i] > 127;
        }

        var gaps = GapsAlongRows(inked, pixelsAcross);
        return Texture.Paint(
            width,
            height,
            texel =>
            {
                var (x, y) = ((int)(texel.X * PixelsPerTexel), (int)(texel.Y * PixelsPerTexel));
                var (inside, nearest) = (inked[y * pixelsAcross + x], (ReachInPixels + 1) * (ReachInPixels + 1));
                for (var row = Math.Max(0, y - ReachInPixels); row < Math.Min(pixelsUp, y + ReachInPixels + 1); row++)
                {
                    var gap = inked[row * pixelsAcross + x] == inside ? gaps[row * pixelsAcross + x] : 0;
                    nearest = Math.Min(nearest, gap * gap + (row - y) * (row - y));
                }

                var distance = (MathF.Sqrt(nearest) - 0.5f) * (inside ? 1 : -1);
                return Engine.Color.White.WithAlpha(0.5f + distance / (2 * ReachInPixels));
            }
        );
    }

    /// <summary>For each pixel, how far along its row the nearest one of the other kind lies.</summary>
    private static int[] GapsAlongRows(bool[] inked, int width)
    {
        var gaps = new int[inked.Length];
        for (var i = 0; i < gaps.Length; i++)
            gaps[i] =
                i % width == 0 ? width
                : inked[i] == inked[i - 1] ? gaps[i - 1] + 1
                : 1;
        for (var i = gaps.Length - 2; i >= 0; i--)
        {
            if ((i + 1) % width != 0)
                gaps[i] = Math.Min(gaps[i], inked[i] == inked[i + 1] ? gaps[i + 1] + 1 : 1);
        }

        return gaps;
    }

    private Glyph Load(char letter)
    {
        int codepoint = letter;
        GlyphInfo* info;
        fixed (byte* file = _file)
            info = Raylib.LoadFontData(
                file,
                _file.Length,
                (int)MathF.Round(PixelsPerEm * LineHeight),
                &codepoint,
                1,
                FontType.Default
            );

        var field = char.IsWhiteSpace(letter) || info->Image.Data is null ? null : DistanceField(info->Image);
        var corner =
            new Vector2(info->OffsetX, (int)(Ascent * PixelsPerEm) - info->OffsetY - info->Image.Height)
            - new Vector2(ReachInPixels);
        var size = field is null ? Vector2.Zero : new Vector2(field.Width, field.Height) * PixelsPerTexel;
        var glyph = new Glyph(
            field,
            new Rect(corner / PixelsPerEm, (corner + size) / PixelsPerEm),
            (info->AdvanceX + 0.5f) / PixelsPerEm
        );
        Raylib.UnloadFontData(info, 1);
        return glyph;
    }
}
