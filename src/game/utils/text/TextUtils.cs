using System.Globalization;
using System.Text;

namespace Brinefall.Game.Utils;

/// <summary>Counts, times and terms as the interface shows them.</summary>
public static class TextUtils
{
    private static readonly string[] NUMBER_LETTERS = "K M B T q Q s S O N d U D Tre Qua Qui SE SEP OC NV VIG".Split(
        ' '
    );

    /// <summary>999, 1.0K, 1.23K, 15.5K, 2.5M.</summary>
    public static string FormatShort(double rawNumber)
    {
        if (rawNumber < 1000)
            return WithPoint(rawNumber.ToString(CultureInfo.InvariantCulture));
        if (!float.IsFinite((float)rawNumber))
            return ShortVeryBigNumber(double.IsFinite(rawNumber) ? rawNumber : double.MaxValue);
        var thousands = (int)MathF.Floor(MathF.Log10((float)rawNumber)) / 3;
        var quotient = rawNumber / Math.Pow(1000, thousands);
        var digits = quotient.ToString(rawNumber < 10000 ? "0.0#" : "0.#", CultureInfo.InvariantCulture);
        return WithPoint(digits) + NUMBER_LETTERS[thousands - 1];
    }

    /// <summary>A number with its fraction, written as the player's language writes it.</summary>
    public static string FormatFraction(double number) =>
        WithPoint(number.ToString("0.##", CultureInfo.InvariantCulture));

    /// <summary>
    /// The default text of a number. A figure that was dealt in single precision is written as that figure, 0.3 and
    /// not the digits that widening it to a double adds.
    /// </summary>
    public static string FormatPlain(double number) =>
        (double)(float)number == number ? ((float)number).ToString() : number.ToString();

    /// <summary>How many times, as in "×2".</summary>
    public static string FormatTimes(double factor) =>
        Terms.Has("number_times") ? Terms.Format("number_times", FormatFraction(factor)) : $"×{FormatFraction(factor)}";

    public static string ShortVeryBigNumber(double rawNumber) => LargeNumber.ToString(rawNumber);

    public static string FormatLong(double rawNumber) => $"{Math.Floor(rawNumber):0}";

    /// <summary>Keeps two significant digits of a number from 100 up.</summary>
    public static double Round(double rawNumber)
    {
        if (rawNumber < 100)
            return rawNumber;
        var unit = Math.Pow(10, Math.Floor(Math.Log10(rawNumber)) - 1);
        return unit * Math.Round(rawNumber / unit);
    }

    public static string GetStringConvertTicksToDate(long ticks) => new DateTime(ticks).ToString();

    /// <summary>Capitalises every word.</summary>
    public static string FirstUpper(string str) =>
        string.Join(' ', str.Split(' ').Select(word => word.Length < 2 ? word.ToUpper() : Capitalise(word)));

    /// <summary>Shows a term on the label, and keeps it in the player's language should that change.</summary>
    public static void ShowTerm(this UiText label, string term, params object[] arguments)
    {
        var localized = label.Node.Get<UiLocalizedText>() ?? label.Node.Add(new UiLocalizedText());
        localized.SetArguments(arguments);
        localized.Term = term;
        if (term.Length == 0)
            label.Text = "";
    }

    public static string GetSafeTermTranslation(string localizeKey, string substring) =>
        GetSafeTermTranslation(localizeKey, substring, "{1}");

    public static string GetSafeTermTranslation(string localizeKey, string substring, string substring2)
    {
        var text = Terms.Get(localizeKey);
        return text.Contains("{0}") ? text.Replace("{0}", substring).Replace("{1}", substring2) : text;
    }

    /// <param name="all">Shows the leading units even when they are zero.</param>
    /// <param name="full">Writes every unit with two digits.</param>
    /// <param name="localize">Follows each unit with its translated letter instead of a colon.</param>
    public static string ParseTime(float time, bool all = false, bool full = false, bool localize = false) =>
        Clockface(time, withHours: true, all, full, localize);

    /// <summary>As <see cref="ParseTime"/>, with whole hours dropped.</summary>
    public static string ParseTimeWithoutHours(
        float time,
        bool all = false,
        bool full = false,
        bool localize = false
    ) => Clockface(time, withHours: false, all, full, localize);

    // Counts are also written where no texts are installed, and then read as in English.
    private static string Local(string term, string otherwise) => Terms.Has(term) ? Terms.Get(term) : otherwise;

    // The letters of a short count are the same in every language; only the decimal sign follows it.
    private static string WithPoint(string digits) => digits.Replace(".", Local("number_point", "."));

    private static string Capitalise(string word) => char.ToUpper(word[0]) + word[1..].ToLower();

    private static string Clockface(float time, bool withHours, bool all, bool full, bool localize)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(time * 1000.0));
        var hours = (int)span.TotalHours;
        var showsHours = withHours && hours > 0;
        var text = new StringBuilder();
        if (showsHours || (withHours && all))
            Append(hours, full, "H", ":");
        if (span.Minutes > 0 || all)
            Append(span.Minutes, full || hours > 0, "M", ":");
        Append(span.Seconds, full || span.Minutes > 0, "S", "");
        return text.ToString();

        void Append(int value, bool twoDigits, string term, string separator) =>
            text.Append(value.ToString(twoDigits ? "00" : "0")).Append(localize ? Terms.Get(term) + " " : separator);
    }
}
