namespace Brinefall.Game;

/// <summary>The base of the game's dialogs: it pops in over a darkening background, and shrinks away.</summary>
public abstract class CustomDialogView : DialogView
{
    internal UiImage _bgIcon = null!;
    internal ImageDialogViewAnimationData _showImageAnimationData = new();
    internal ImageDialogViewAnimationData _hideImageAnimationData = new();

    /// <summary>The part that scales; the whole dialog when left out.</summary>
    internal Node? _scaledObject;
    internal DialogViewAnimationData _showAnimationData = new();
    internal DialogViewAnimationData _hideAnimationData = new();

    private Tween? _exit;

    public event Action? DisplayAnimationFinished;

    public event Action? HideAnimationFinished;

    private Node Scaled => _scaledObject ?? Node;

    public override void Show()
    {
        base.Show();
        Scaled.KillTweens(complete: true);
        FadeBackground(_showImageAnimationData);
        var fullSize = Scaled.LocalScale;
        Scaled.LocalScale = Vector3.Zero;
        Scale(fullSize, _showAnimationData)
            .OnComplete(() => DisplayAnimationFinished?.Invoke())
            .OnKill(() => Scaled.LocalScale = fullSize);
    }

    /// <summary>The dialog stays listed until it has shrunk away; a second call finishes that at once.</summary>
    public override void Hide()
    {
        if (_exit is not null)
        {
            _exit.Kill(complete: true);
            return;
        }

        _visible = false;
        Group.Interactable = false;
        Scaled.KillTweens(complete: true);
        FadeBackground(_hideImageAnimationData);

        // On any end: travel kills every tween, and the dialog must not stay behind with its pause.
        _exit = Scale(Vector3.Zero, _hideAnimationData).OnKill(FinishHiding);
    }

    private void FinishHiding()
    {
        HideAnimationFinished?.Invoke();
        base.Hide();
    }

    private Tween Scale(Vector3 to, DialogViewAnimationData data) =>
        Scaled.TweenScale(to, data.Duration).WithEase(data.ShowEase);

    private void FadeBackground(ImageDialogViewAnimationData data) =>
        _bgIcon.TweenFade(data.Alpha, data.Duration).WithEase(data.ShowEase);

    public class DialogViewAnimationData
    {
        public float Duration { get; set; } = 0.2f;

        public Ease ShowEase { get; set; } = Ease.OutCubic;
    }

    public sealed class ImageDialogViewAnimationData : DialogViewAnimationData
    {
        public float Alpha { get; set; } = 0.8f;
    }
}
