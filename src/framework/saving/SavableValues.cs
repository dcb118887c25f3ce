/*
 * Maps typed settings onto Prefs, which is used here with ints, floats and strings. Each class
 * overrides LoadValue and SaveValue as a pair: saving encodes cachedValue, loading decodes what
 * Prefs holds, and both must agree on the encoding or stored settings change their meaning.
 * Numbers and strings go through as they are, while the other types are turned into an int or a
 * string.
 */
namespace Brinefall.Framework.Saving;

public sealed class BoolSavableValue(string settingsKey, bool fallback = false)
    : BaseSavableValue<bool>(settingsKey, fallback)
{
    /// <summary>
    /// 1 and 2 are true, 0 and -1 are false; Bool2Int itself writes just 1 and 0.
    /// </summary>
    public static bool Int2Bool(int value) => value > 0;

    public static int Bool2Int(bool value) => value ? 1 : 0;

    protected override bool LoadValue(string path) => Int2Bool(Prefs.GetInt(path, Bool2Int(defaultValue)));

    protected override void SaveValue(string path) => Prefs.SetInt(path, Bool2Int(cachedValue));
}

public sealed class IntSavableValue(string settingsKey, int fallback = 0) : BaseSavableValue<int>(settingsKey, fallback)
{
    protected override int LoadValue(string path) => Prefs.GetInt(path, defaultValue);

    protected override void SaveValue(string path) => Prefs.SetInt(path, cachedValue);
}

public sealed class FloatSavableValue(string settingsKey, float fallback = 0)
    : BaseSavableValue<float>(settingsKey, fallback)
{
    protected override float LoadValue(string path) => Prefs.GetFloat(path, defaultValue);

    protected override void SaveValue(string path) => Prefs.SetFloat(path, cachedValue);
}

public sealed class StringSavableValue(string settingsKey, string fallback = "")
    : BaseSavableValue<string>(settingsKey, fallback)
{
    protected override string LoadValue(string path) => Prefs.GetString(path, defaultValue);

    protected override void SaveValue(string path) => Prefs.SetString(path, cachedValue);
}

/// <summary>Stored as the member's name.</summary>
public sealed class EnumSavableValue<T>(string settingsKey, T fallback = default)
    : BaseSavableValue<T>(settingsKey, fallback)
    where T : struct, Enum
{
    protected override T LoadValue(string path)
    {
        try
        {
            // Names must match in case. A stored Low survives a reordering of the enumeration, but
            // once Low is renamed the parse throws and the default is returned.
            return Enum.Parse<T>(Prefs.GetString(path, defaultValue.ToString()));
        }
        catch (Exception exception)
        {
            Log.Exception($"Load enum fail: {exception.Message}");
            return defaultValue;
        }
    }

    protected override void SaveValue(string path) => Prefs.SetString(path, cachedValue.ToString());
}

/// <summary>Stored as a binary object graph in Base64.</summary>
public sealed class SerializableSavableValue<T>(string settingsKey, T fallback)
    : BaseSavableValue<T>(settingsKey, fallback)
{
    /// <summary>
    /// Undoes SaveValue in reverse order: Base64 text to bytes, then bytes to the graph.
    /// </summary>
    protected override T LoadValue(string path) => BinaryGraph.Read<T>(Convert.FromBase64String(Prefs.GetString(path)));

    protected override void SaveValue(string path) =>
        Prefs.SetString(path, Convert.ToBase64String(BinaryGraph.Write(cachedValue)));
}
