using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brinefall.Engine;

/// <summary>Small stored settings. They reach the disk at the end of the frame that changed them, or on <see cref="Save"/>.</summary>
public static class Prefs
{
    private static Store Current => App.Service<Store>();

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Current.Edit()[key] = value;

    public static void SetFloat(string key, float value) => Current.Edit()[key] = float.IsFinite(value) ? value : 0;

    public static void SetString(string key, string value) => Current.Edit()[key] = value;

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static void Delete(string key) => Current.Edit().Remove(key);

    public static void DeleteAll() => Current.Edit().Clear();

    public static void Save() => Current.Flush();

    /// <summary>Where the settings were kept, when this run found them damaged and set them aside.</summary>
    public static string? KeptAside => Current.KeptAside;

    private static T Get<T>(string key, T fallback) =>
        Current.Values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private sealed class Store
    {
        private readonly string _path = Path.Combine(App.Options.DataFolder, "settings.json");
        private bool _unsaved;

        // A file that could not be opened holds settings that are only out of reach: they are never written over.
        private bool _unreadable;
        private bool _editedThisFrame;

        public Store()
        {
            Values = Read();
            App.Every(FramePhase.Destruction, FlushEdits);
        }

        public JsonObject Values { get; }

        public string? KeptAside { get; private set; }

        public JsonObject Edit()
        {
            _unsaved = _editedThisFrame = true;
            return Values;
        }

        public void Flush()
        {
            _editedThisFrame = false;
            if (!_unsaved || _unreadable)
                return;
            try
            {
                Directory.CreateDirectory(App.Options.DataFolder);
                SafeFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(Values));
                _unsaved = false;
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                Journal.Error($"The settings could not be saved: {exception.Message}");
            }
        }

        private void FlushEdits()
        {
            if (_editedThisFrame)
                Flush();
        }

        private JsonObject Read()
        {
            try
            {
                var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
                if (!SafeFile.Holds(_path))
                    return [];

                // The file is only ever written as a set of named values: anything else is as damaged as cut text.
                var text = Encoding.UTF8.GetString(SafeFile.ReadAll(_path)).TrimStart('\uFEFF');
                return JsonNode.Parse(text, null, strict) as JsonObject
                    ?? throw new JsonException("it holds no set of named values");
            }
            catch (Exception exception) when (exception is JsonException or NotAFileException)
            {
                KeepDamaged(exception.Message);
                return [];
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                _unreadable = true;
                Journal.Warning($"The settings could not be opened, and are left as they are: {exception.Message}");
                return [];
            }
        }

        // The next flush would overwrite it, and with it any chance of repair: one that cannot be set aside stays.
        private void KeepDamaged(string reason)
        {
            try
            {
                var kept = SafeFile.SetAside(_path);
                KeptAside = kept;
                Journal.Warning($"The settings are damaged ({reason}) and start afresh. The file was kept as {kept}.");
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                _unreadable = true;
                Journal.Warning(
                    $"The settings are damaged ({reason}), and could not be set aside, so they are left as they are: {exception.Message}"
                );
            }
        }
    }
}
