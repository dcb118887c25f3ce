using System.Text;

namespace Brinefall.Desktop;

/// <summary>The files built into the program: shaders and the font.</summary>
internal static class Embedded
{
    public static byte[] Bytes(string name)
    {
        using var stream =
            typeof(Embedded).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static string Text(string name) => Encoding.UTF8.GetString(Bytes(name));
}
