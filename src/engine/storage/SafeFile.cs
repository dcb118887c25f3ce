namespace Brinefall.Engine;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part.</summary>
public static class SafeFile
{
    public const string StagedSuffix = ".tmp";
    public const string DamagedSuffix = ".bad";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Stage(path, content);
        Commit(path);
    }

    /// <summary>Writes the content beside its place and flushes it to the disk.</summary>
    public static void Stage(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            using var stream = new FileStream(path + StagedSuffix, FileMode.Create, FileAccess.Write);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // A full disk leaves a part behind, which would hold on to the little room that is left.
            Discard(path);
            throw;
        }
    }

    public static bool IsStaged(string path) => File.Exists(path + StagedSuffix);

    public static void Discard(string path)
    {
        if (IsStaged(path))
            File.Delete(path + StagedSuffix);
    }

    public static void Commit(string path) => File.Move(path + StagedSuffix, path, overwrite: true);

    /// <summary>Moves an unreadable file out of harm's way, without replacing one that was set aside earlier.</summary>
    public static void SetAside(string path)
    {
        var kept = path + DamagedSuffix;
        while (File.Exists(kept))
            kept += DamagedSuffix;
        File.Move(path, kept);
    }

    /// <summary>Whether the exception is the file system's refusal rather than a fault in the program.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
