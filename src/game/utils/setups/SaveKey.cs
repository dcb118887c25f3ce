namespace Brinefall.Game.Utils;

/// <summary>The key under which something is saved: Latin letters only.</summary>
public sealed class SaveKey
{
    public SaveKey() { }

    public SaveKey(string value) => Value = value;

    public string Value { get; set; } = "";

    public void Validate() => StringValidationUtility.ValidateStrings(Value);
}
