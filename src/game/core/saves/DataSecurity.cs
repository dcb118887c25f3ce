using System.Text;

namespace Brinefall.Game;

/// <summary>Scrambles the progress files against idle editing. It is part of their format, not a secret.</summary>
public static class DataSecurity
{
    private const byte Key = 0x5B;

    public static byte[] Encrypt(string text, bool ignoreCrypt = false)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return ignoreCrypt ? bytes : Scramble(bytes);
    }

    public static string Decrypt(byte[] bytes) => Encoding.UTF8.GetString(Scramble(bytes));

    private static byte[] Scramble(byte[] bytes) => Array.ConvertAll(bytes, value => (byte)(value ^ Key));
}
