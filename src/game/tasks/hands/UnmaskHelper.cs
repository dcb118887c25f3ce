/*
 * Show copies the button's look, places the cutout over it and shrinks the hole from 20 times its
 * size to 1.1. When the shrinking ends, CloseIn starts catching the pointer and locks the list.
 * Hide removes the shade, but scrolling comes back only through TryEnableScrollRect.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Darkens the screen around one button, and lets only that button be pressed.</summary>
public sealed class UnmaskHelper : Component
{
    private const float StartScale = 20;
    private const float TargetScale = 1.1f;
    private const float ScaleDuration = 0.5f;

    internal UiCutout _unmaskRaycastFilter = null!;
    internal UiImage _image = null!;
    internal Canvas _canvas = null!;
    internal UiScrollView? _scrollRect;

    private Tween? _tween;

    public void Show(UiButton button)
    {
        if (button.Image is { } face)
            (_image.Sprite, _image.Type, _image.BorderScale) = (face.Sprite, face.Type, face.BorderScale);
        _unmaskRaycastFilter.Node.SetActive(true);
        _unmaskRaycastFilter.Follow = button.Image?.Box ?? button.Box;
        // Off while the hole shrinks; CloseIn turns it on at the end.
        _unmaskRaycastFilter.CatchesPointer = false;
        _canvas.Enabled = true;

        // Otherwise the earlier tween could still run CloseIn during the new one.
        _tween?.Kill();
        _unmaskRaycastFilter.Hole.LocalScale = new Vector3(StartScale);
        _tween = _unmaskRaycastFilter.Hole.TweenScale(TargetScale, ScaleDuration).OnComplete(CloseIn);
    }

    public void Hide()
    {
        // A button pressed while the shade was still closing in must not leave the list locked.
        _tween?.Kill();
        _unmaskRaycastFilter.Node.SetActive(false);
    }

    public void TryEnableScrollRect() => AllowScrolling(true);

    /// <summary>
    /// The shade starts out hidden and waits for Show.
    /// </summary>
    protected override void OnEnable() => Hide();

    protected override void OnDisable() => _tween?.Kill(complete: true);

    private void CloseIn()
    {
        _unmaskRaycastFilter.CatchesPointer = true;
        AllowScrolling(false);
    }

    private void AllowScrolling(bool allowed)
    {
        // A missing scroll view is only logged, so the shade also works without a list.
        if (_scrollRect is null)
            Journal.Error("_scrollRect == null");
        else
            _scrollRect.Enabled = allowed;
    }
}
