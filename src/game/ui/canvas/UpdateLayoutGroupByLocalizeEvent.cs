namespace Brinefall.Game.Ui;

/// <summary>Lays a rectangle out again as soon as the language changes.</summary>
public sealed class UpdateLayoutGroupByLocalizeEvent : Component
{
    internal UiNode _rectTransform = null!;

    protected override void OnEnable() => Terms.LanguageChanged += Rebuild;

    protected override void OnDisable() => Terms.LanguageChanged -= Rebuild;

    private void Rebuild() => _rectTransform.RebuildLayout();
}
