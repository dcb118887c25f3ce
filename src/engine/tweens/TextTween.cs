/*
 * Builds each intermediate text from the typed part of the new text, followed by the rest of the
 * old one or by random filler. Capture strips the old text of tags, finds the tags of the new one
 * and counts its visible characters; Apply relies on those results. Progress is measured in
 * visible characters, so tags take no typing time.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Brinefall.Engine;

/// <summary>What stands in for the characters that have not been typed yet.</summary>
public enum TextScramble
{
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,
    Custom,
}

/// <summary>Types a new text over the old one, character by character.</summary>
internal sealed partial class TextTween(
    Func<string> get,
    Action<string> set,
    string to,
    float seconds,
    bool richText,
    string filler
) : CurveTween(seconds)
{
    private const string Uppercase = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lowercase = "abcdefghijklmnopqrstuvwxyz";
    private const string Numerals = "0123456789";

    private readonly StringBuilder _shown = new();
    private readonly Stack<string> _openTags = [];
    private string _old = "";
    private Match[] _tags = [];
    private int _length;
    private int _typed;

    /// <summary>
    /// Apply draws random characters from the result; if its length is zero, the old text shows
    /// through instead.
    /// </summary>
    public static string FillerOf(TextScramble scramble, string? custom) =>
        scramble switch
        {
            TextScramble.All => Uppercase + Lowercase + Numerals,
            TextScramble.Uppercase => Uppercase,
            TextScramble.Lowercase => Lowercase,
            TextScramble.Numerals => Numerals,
            TextScramble.Custom => custom ?? "",
            _ => "",
        };

    private protected override float Capture()
    {
        _old = richText ? Tag().Replace(get(), "") : get();
        _tags = richText ? Tag().Matches(to).ToArray() : [];
        // No real count equals -1, so the next Apply writes even when nothing is typed yet.
        _typed = -1;
        return _length = to.Length - _tags.Sum(tag => tag.Length);
    }

    private protected override void Apply(float progress, int increments)
    {
        if (progress >= 1)
        {
            // Forgets the count, so that stepping back from the end draws again.
            _typed = -1;
            set(to);
            return;
        }

        var typed = (int)MathF.Round(Maths.Clamp01(progress) * _length);
        // With filler the text is redrawn even at an unchanged count, because the random
        // characters differ each time.
        if (typed == _typed && filler.Length == 0)
            return;
        _typed = typed;
        _shown.Clear();
        AppendTyped();
        if (filler.Length == 0)
            _shown.Append(_old.AsSpan(Math.Min(typed, _old.Length)));
        for (var i = typed; i < _length && filler.Length > 0; i++)
            _shown.Append(filler[Rng.Range(0, filler.Length)]);
        set(_shown.ToString());
    }

    [GeneratedRegex(@"<(/?)([a-zA-Z]+)[^<>]*>")]
    private static partial Regex Tag();

    // A tag is never cut in half, and whatever is open is closed.
    private void AppendTyped()
    {
        // For "a<b>cd</b>" with 2 typed, this appends "a", "<b>" and "c", then closes with "</b>".
        // Only visible characters lower left, so a tag right after the last typed one waits.
        for (int at = 0, left = _typed, next = 0; left > 0; )
        {
            if (next == _tags.Length || _tags[next].Index != at)
            {
                _shown.Append(to[at++]);
                left--;
                continue;
            }

            var tag = _tags[next++];
            _shown.Append(tag.ValueSpan);
            at += tag.Length;
            if (tag.Groups[1].Length == 0)
                _openTags.Push(tag.Groups[2].Value);
            else
                _openTags.TryPop(out _);
        }

        while (_openTags.TryPop(out var name))
            _shown.Append("</").Append(name).Append('>');
    }
}
