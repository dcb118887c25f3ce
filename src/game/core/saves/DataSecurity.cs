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

    /// <summary>
    /// The same bytes as <see cref="Encrypt(string, bool)"/>, put into the buffer, which grows to fit them: a writer
    /// that keeps its buffer makes no new array for each file.
    /// </summary>
    public static ReadOnlySpan<byte> Encrypt(string text, ref byte[] buffer)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (buffer.Length < length)
            buffer = new byte[Math.Max(length, buffer.Length * 2)];
        var bytes = buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer));
        foreach (ref var value in bytes)
            value ^= Key;
        return bytes;
    }

    public static string Decrypt(byte[] bytes) => Encoding.UTF8.GetString(Scramble(bytes));

    private static byte[] Scramble(byte[] bytes) => Array.ConvertAll(bytes, value => (byte)(value ^ Key));
}
