using System.Text;

namespace Brinefall.Engine;

/// <summary>Data that copies of a template share instead of duplicating: setups, meshes, clips, sprites.</summary>
public abstract class Asset;

/// <summary>A text or binary document.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public TextAsset(string text)
        : this(Encoding.UTF8.GetBytes(text)) { }

    public string Text => Encoding.UTF8.GetString(bytes);

    public byte[] Bytes => bytes;
}

/// <summary>Assets and templates by path. Each is built at its first load and kept for the run.</summary>
public static class Assets
{
    public static IReadOnlyCollection<string> Paths => Entries.Keys;

    private static SortedDictionary<string, Lazy<object>> Entries => App.Service<Table>().Entries;

    /// <summary>Sets the recipe for a path, in place of any earlier one.</summary>
    public static void Register(string path, Func<object> build) =>
        Entries[path] = new Lazy<object>(build, LazyThreadSafetyMode.None);

    /// <summary>Null when missing or of another type. A template loads as its node or as any component on its root.</summary>
    public static T? Load<T>(string path)
        where T : class =>
        Entries.GetValueOrDefault(path)?.Value switch
        {
            T match => match,
            SceneObject template when Templates.NodeOf(template) is var node => node as T ?? node.Get<T>(),
            _ => null,
        };

    /// <summary>As <see cref="Load"/>, on the next frame.</summary>
    public static async Task<T?> LoadAsync<T>(string path, CancellationToken cancel = default)
        where T : class
    {
        await Delay.Frame(cancel);
        return Load<T>(path);
    }

    /// <summary>Everything of that type at or under a path.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : class
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var paths = Paths.Where(path => path == folder || path.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        return [.. paths.Select(Load<T>).OfType<T>()];
    }

    private sealed class Table
    {
        public SortedDictionary<string, Lazy<object>> Entries { get; } = new(StringComparer.Ordinal);
    }
}
