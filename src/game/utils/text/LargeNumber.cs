/*
 * Shortens a number to a few digits and a suffix. ToString writes whole numbers below a thousand
 * and K below a million; from there ScientificNotation splits the number, the exponent's remainder
 * by three scales the significand, and its quotient picks the letters.
 */
namespace Brinefall.Game.Utils;

/// <summary>The letter notation, which can write any double: 1.5 K, 250 B, 1 Ab.</summary>
public static class LargeNumber
{
    private const double MaxFractional = 0.99;
    private const string Latin = "MBTqQsSON";
    private const string Ones = "ABCDEFGHI";
    private const string Tens = "abcdefghi";

    public static string ToString(double rawNumber)
    {
        if (rawNumber < 1000)
            return rawNumber.ToString("0");
        if (rawNumber < 1_000_000)
            return Write(rawNumber / 1000, "K");

        var notation = ScientificNotation.FromDouble(rawNumber);
        // 250,000,000 has exponent 8 and significand 2.5: ten to the power 8 % 3 times 2.5 is 250,
        // and rank 8 / 3 - 1 = 1 is M.
        var value = Math.Pow(10, notation.exponent % 3) * notation.significand;
        return Write(Math.Min(value, Math.Truncate(value) + MaxFractional), Suffix(notation.exponent / 3 - 1));
    }

    private static string Write(double value, string suffix) =>
        $"{value.ToString(value >= 100 ? "0" : "0.#")} {suffix}";

    /// <summary>
    /// Past rank 9 the ones digit comes before the tens, and a zero digit adds nothing: 10 gives a,
    /// 12 gives Ba.
    /// </summary>
    private static string Suffix(int rank) =>
        rank <= Latin.Length ? Letter(Latin, rank) : Letter(Ones, rank % 10) + Letter(Tens, rank / 10 % 10);

    private static string Letter(string letters, int digit) => digit <= 0 ? "" : letters[digit - 1].ToString();
}

/// <summary>A number as a significand times a power of ten.</summary>
public readonly record struct ScientificNotation(ushort exponent, double significand)
{
    public static ScientificNotation FromDouble(double rawNumber)
    {
        // The cast drops the logarithm's fraction, which needs a number of at least 1; ToString
        // passes a million or more.
        var exponent = (ushort)Math.Log10(rawNumber);
        return new(exponent, rawNumber * Math.Pow(0.1, exponent));
    }
}
