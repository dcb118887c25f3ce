/*
 * Steps through the available languages and shows a short floating text when the restore button is
 * pressed. The arrow buttons find a neighbour in the list and pass its name to ChangeLanguage,
 * which applies it and signals the change. At most one floating text exists, held in _spawnedText.
 */
namespace Brinefall.Game.Ui;

/// <summary>Chooses the language, and holds the sound switches and the restore button.</summary>
public sealed class SettingsDialog : CustomDialogView
{
    private const float PopSeconds = 0.3f;
    private const float DriftSeconds = 1;
    private const float DriftTo = -220;

    internal UiButton btnNextLanguage = null!;
    internal UiButton btnPrevLanguage = null!;
    internal UiText txtLanguage = null!;
    internal UiButton btnRestore = null!;
    internal Node _floatingText = null!;
    private Node? _spawnedText;

    public static string GetNextLanguage() => Neighbour(1);

    public static string GetPreviousLanguage() => Neighbour(-1);

    public void NextLanguage() => ChangeLanguage(GetNextLanguage());

    public void PreviousLanguage() => ChangeLanguage(GetPreviousLanguage());

    public void ChangeLanguage(string language)
    {
        Services.Sounds.PlaySoundByType(SoundType.UICommonClick);
        // An unknown name keeps the present language. The assignment precedes the signal, so
        // listeners already read the new one.
        Terms.Language = Terms.Languages.FirstOrDefault(known => known.Name == language) ?? Terms.Language;
        RefreshLanguageText();
        Services.Signals.Fire(new ChangingTranslate());
    }

    public void RefreshLanguageText() => txtLanguage.Text = Terms.Language.Code.ToUpperInvariant();

    public void RestoreBtn()
    {
        // Removes a text that is still drifting, so repeated presses do not pile up.
        DespawnText();
        _spawnedText = _floatingText.Instantiate(btnRestore.Node.Position, Quaternion.Identity, Node);
        PlayAnimation();
    }

    public void PlayAnimation()
    {
        if (_spawnedText is not { } text)
            return;
        text.LocalScale = Vector3.Zero;
        Tweens
            .Sequence(text)
            .Append(text.TweenScale(1, PopSeconds).WithEase(Ease.OutBack))
            .Append(text.TweenLocalMoveY(DriftTo, DriftSeconds))
            .OnComplete(DespawnText);
    }

    public void DespawnText()
    {
        // The tweens are stopped first, so that none goes on moving a destroyed node.
        _spawnedText?.KillTweens();
        _spawnedText?.Destroy();
        _spawnedText = null;
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnNextLanguage.Clicked += NextLanguage;
        btnPrevLanguage.Clicked += PreviousLanguage;
        btnRestore.Clicked += RestoreBtn;
        RefreshLanguageText();
    }

    private static string Neighbour(int step)
    {
        var languages = Terms.Languages.ToList();

        // A language that is not on the list counts as the first.
        var current = Math.Max(0, languages.IndexOf(Terms.Language));
        // Adding the count keeps the index from going negative: with 3 languages, one step back
        // from 0 gives (0 - 1 + 3) % 3 = 2, the last. The list must not be empty, or the remainder
        // divides by zero.
        return languages[(current + step + languages.Count) % languages.Count].Name;
    }
}
