/*
 * Keeps the version string of the progress, with "0" standing for none yet; clearing writes that
 * value back, so cleared progress counts as a new install again.
 */
using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>The version of the game that the progress belongs to.</summary>
public sealed class VersionModel : ProgressModel
{
    private const string Unstamped = "0";

    [JsonProperty]
    private string _keyVersion = Unstamped;

    protected internal override void Check(ModelCheck check) => check.Present(_keyVersion, "_keyVersion");

    public string GetVersion() => _keyVersion;

    public bool IsNewInstall() => _keyVersion == Unstamped;

    public void ChangeVersion(string key) => Change(ref _keyVersion, key);

    public void ClearData() => ChangeVersion(Unstamped);
}
