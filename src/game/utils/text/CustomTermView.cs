namespace Brinefall.Game.Utils;

/// <summary>A term that a setup or a component shows in the player's language.</summary>
public sealed class CustomTermView
{
    public CustomTermView() { }

    public CustomTermView(string term) => Term = term;

    /// <summary>The terms that there are to choose from.</summary>
    public static IEnumerable<string> AllTerms => Terms.All.Keys;

    public string Term { get; set; } = "";

    public static implicit operator CustomTermView(string term) => new(term);

    public string GetLocalizationText() => Terms.Get(Term);
}
