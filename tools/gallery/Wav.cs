/*
 * Writes a fixed header and then the samples, through a BinaryWriter, whose little-endian order is
 * the one WAV uses.
 */
namespace Brinefall.Tools;

/// <summary>Writes a clip as a mono, 16-bit WAV file.</summary>
internal static class Wav
{
    /// <summary>
    /// The types of these constants matter: they decide how many bytes Write puts out.
    /// </summary>
    private const short Uncompressed = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);
    private const int FormatLength = 16;
    /// <summary>
    /// The header's bytes after the first size field: 8 + 4 + 16 + 8.
    /// </summary>
    private const int HeaderLength = 36;

    public static void Save(AudioClip clip, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new BinaryWriter(File.Create(path));
        var dataLength = clip.Samples.Length * BytesPerSample;
        file.Write("RIFF"u8);
        file.Write(HeaderLength + dataLength);
        file.Write("WAVEfmt "u8);
        file.Write(FormatLength);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(AudioClip.SampleRate);
        file.Write(AudioClip.SampleRate * BytesPerSample);
        file.Write(BytesPerSample);
        // Without the cast the product is an int and would take four bytes.
        file.Write((short)(BytesPerSample * 8));
        file.Write("data"u8);
        file.Write(dataLength);
        // Clamping first keeps loud samples from wrapping round: 1.5 becomes 32767.
        foreach (var sample in clip.Samples)
            file.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
