using System.Runtime.InteropServices;
using System.Text;

namespace Brinefall.Engine;

/// <summary>
/// What a process needs of the system around it before it does anything else: enough file handles, and a standard
/// error that can never end it.
/// </summary>
public static class Surroundings
{
    /// <summary>
    /// The runtime, its libraries, the window's drivers and the saves hold this many files open at once at the most;
    /// with fewer, a start fails somewhere far from the cause.
    /// </summary>
    public const int FileHandlesNeeded = 160;

    /// <summary>
    /// Readies the process: a standard error that may be full or gone, and file handles raised as far as the system
    /// lets. Null when all is well, else why the program cannot run, in one line.
    /// </summary>
    public static string? Prepare()
    {
        Console.SetError(TextWriter.Synchronized(new ForgivingWriter(Console.Error)));
        return FileHandles() is { } allowed and < FileHandlesNeeded
            ? $"Too few file handles: the game needs {FileHandlesNeeded} open files at once, and this system allows it {allowed} (raise them with ulimit -n)."
            : null;
    }

    // The soft limit is raised up to the hard one, as far as it goes.
    private static long? FileHandles()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var limit = new Limit();
            if (Posix.getrlimit(Posix.OpenFiles, ref limit) != 0)
                return null;
            if (limit.Current < FileHandlesNeeded && limit.Most > limit.Current)
            {
                var raised = limit with { Current = Math.Min(limit.Most, 4096) };
                if (Posix.setrlimit(Posix.OpenFiles, ref raised) == 0)
                    limit = raised;
            }

            return (long)Math.Min(limit.Current, long.MaxValue);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Current, ulong Most);

    private static class Posix
    {
        public const int OpenFiles = 7;

        [DllImport("libc", SetLastError = true)]
        public static extern int getrlimit(int resource, ref Limit limit);

        [DllImport("libc", SetLastError = true)]
        public static extern int setrlimit(int resource, ref Limit limit);
    }

    /// <summary>
    /// Standard error as it was, but a write it refuses (a full device, a closed pipe) is let go: a line that cannot be
    /// said is not worth the game.
    /// </summary>
    private sealed class ForgivingWriter(TextWriter inner) : TextWriter
    {
        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value) => Try(() => inner.Write(value));

        public override void Write(string? value) => Try(() => inner.Write(value));

        public override void Write(char[] buffer, int index, int count) => Try(() => inner.Write(buffer, index, count));

        public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

        public override void WriteLine() => Try(inner.WriteLine);

        public override void Flush() => Try(inner.Flush);

        private static void Try(Action write)
        {
            try
            {
                write();
            }
            catch (IOException) { }
            catch (ObjectDisposedException) { }
        }
    }
}
