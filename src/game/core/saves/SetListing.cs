using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brinefall.Game;

/// <summary>
/// One file of a set as it was written: its length and a hash of its bytes. A file that was in its place but could not
/// be read is listed as unread, and then any file in its place belongs.
/// </summary>
public readonly record struct FileEntry(long Length, UInt128 Hash)
{
    public static FileEntry Unread { get; } = new(-1, 0);

    public bool IsUnread => Length < 0;

    public static FileEntry Of(ReadOnlySpan<byte> bytes)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        return new(bytes.Length, BitConverter.ToUInt128(hash));
    }

    /// <summary>Whether a file read as <paramref name="found"/> is the one written as this.</summary>
    public bool Vouches(FileEntry found) => IsUnread || found == this;
}

/// <summary>
/// What a set's mark says it holds: every model's file with its length and hash, one line each. A set is whole only
/// while every file in it is exactly the one listed, and no other model's file stands beside them. The marks of
/// older builds are empty; they list nothing, and their sets are judged as those builds judged them.
/// </summary>
public sealed class SetListing
{
    private const string Unread = "-";
    private const int HashDigits = 32;

    private SetListing(Dictionary<string, FileEntry>? entries) => Entries = entries;

    /// <summary>By model name; null when the mark could not be read as a listing.</summary>
    public Dictionary<string, FileEntry>? Entries { get; }

    public bool IsBroken => Entries is null;

    /// <summary>The listing at the path; null where there is none, or the mark of an older build that lists nothing.</summary>
    public static SetListing? Read(string path, out string? fault)
    {
        fault = null;
        if (!SafeFile.Holds(path))
            return null;
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAll(path);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            fault = exception.Message;
            return new(null);
        }

        return bytes.Length == 0 ? null : Parse(bytes, out fault);
    }

    public static SetListing? Parse(byte[] bytes, out string? fault)
    {
        fault = null;
        Dictionary<string, FileEntry> entries = [];

        // Every line is written whole, its end included: a listing cut short lists what it does not hold.
        if (bytes.Length > 0 && bytes[^1] != (byte)'\n')
        {
            fault = "it was cut short";
            return new(null);
        }

        foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(' ');
            if (parts.Length == 2 && parts[1] == Unread && entries.TryAdd(parts[0], FileEntry.Unread))
                continue;
            if (
                parts.Length != 3
                || parts[2].Length != HashDigits
                || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var length)
                || !UInt128.TryParse(
                    parts[2],
                    NumberStyles.AllowHexSpecifier,
                    CultureInfo.InvariantCulture,
                    out var hash
                )
                || !entries.TryAdd(parts[0], new(length, hash))
            )
            {
                fault = $"its line \"{(line.Length > 60 ? line[..60] : line)}\" lists no file";
                return new(null);
            }
        }

        return entries.Count == 0 ? null : new(entries);
    }

    /// <summary>The text of a listing, put together in a builder that the writer keeps.</summary>
    public static void Write(StringBuilder text, IEnumerable<KeyValuePair<Type, FileEntry>> entries)
    {
        text.Clear();
        foreach (var (type, entry) in entries)
        {
            if (entry.IsUnread)
                text.Append(CultureInfo.InvariantCulture, $"{type.Name} {Unread}\n");
            else
                text.Append(CultureInfo.InvariantCulture, $"{type.Name} {entry.Length} {entry.Hash:x32}\n");
        }
    }
}
