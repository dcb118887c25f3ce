/*
 * Volumes sit in a private dictionary, which JsonProperty brings into the saved data, and every
 * change marks the model dirty. AudioController reads and writes them.
 */
using Newtonsoft.Json;

namespace Brinefall.Game.Utils;

/// <summary>The player's volume for each mixer group, from 0 to 1, by the group's name.</summary>
public sealed class AudioModel : ProgressModel
{
    [JsonProperty]
    private readonly Dictionary<string, float> _mixerGroups = [];

    protected internal override void Check(ModelCheck check)
    {
        foreach (var (group, volume) in _mixerGroups)
            check.Require(float.IsFinite(volume), group, volume);
    }

    public bool ContainMixerGroup(string mixerGroup) => _mixerGroups.ContainsKey(mixerGroup);

    public float GetVolume(string mixerGroup)
    {
        // An unknown group is logged and gives 0, so callers that must tell it from a silent one
        // ask ContainMixerGroup first.
        if (!_mixerGroups.TryGetValue(mixerGroup, out var volume))
            Journal.Info("GetVolume mixer group not found");
        return volume;
    }

    public void SetVolume(string mixerGroup, float volume)
    {
        _mixerGroups[mixerGroup] = volume;
        MarkAsDirty();
    }

    public void ClearData()
    {
        _mixerGroups.Clear();
        MarkAsDirty();
    }
}
