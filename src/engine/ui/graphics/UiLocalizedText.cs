namespace Brinefall.Engine;

/// <summary>Keeps the text on its node showing a term in the current language.</summary>
public sealed class UiLocalizedText : UiComponent
{
    [Authored]
    private object[] _arguments = [];

    public string Term
    {
        get;
        set
        {
            field = value;
            Translate();
        }
    } = "";

    /// <summary>Gives the values for the term's "{0}", "{1}" and so on.</summary>
    public void SetArguments(params object[] arguments)
    {
        _arguments = arguments;
        Translate();
    }

    protected override void OnEnable()
    {
        Terms.LanguageChanged += Translate;
        Translate();
    }

    protected override void OnDisable() => Terms.LanguageChanged -= Translate;

    private void Translate()
    {
        if (IsActiveAndEnabled && Term != "")
            Node.Require<UiText>().Text = _arguments.Length == 0 ? Terms.Get(Term) : Terms.Format(Term, _arguments);
    }
}
