/*
 * Maps a feature to a flag that GameExtensionService reads and writes; a missing key reads as
 * false, so ClearData locks every feature.
 */
using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>The feature flags. One that was never set is locked.</summary>
public sealed class GameExtensionModel : ProgressModel
{
    [JsonProperty]
    private Dictionary<GameExtension, bool> _gameExtensions = [];

    protected internal override void Check(ModelCheck check)
    {
        foreach (var extension in _gameExtensions.Keys)
            check.Defined(extension, "_gameExtensions");
    }

    public bool IsGameExtensionUnlocked(GameExtension gameExtension) =>
        _gameExtensions.GetValueOrDefault(gameExtension);

    public void UnlockGameExtension(GameExtension gameExtension) => Set(gameExtension, true);

    public void LockGameExtension(GameExtension gameExtension) => Set(gameExtension, false);

    public void ClearData() => Change(ref _gameExtensions, []);

    private void Set(GameExtension gameExtension, bool unlocked)
    {
        // The dictionary is edited in place, not replaced through Change, so the model has to be
        // marked as dirty here.
        _gameExtensions[gameExtension] = unlocked;
        MarkAsDirty();
    }
}
