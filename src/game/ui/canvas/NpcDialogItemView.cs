/*
 * Shows a speaker as talking or silent by fading the name plate's graphics and scaling the
 * portrait. EnableView and DisableView differ only in the alpha and scale they pass to Fade;
 * Dispose stops the tweens on those graphics and the portrait.
 */
namespace Brinefall.Game.Ui;

/// <summary>A graphic of a name plate, and the colours whose alphas it fades between.</summary>
public readonly record struct ItemAnimation(UiGraphic MaskableGraphic, Color _enableColor, Color _disableColor);

/// <summary>A speaker's portrait and name, which step forward while they talk.</summary>
public sealed class NpcDialogItemView : Component, IDisposable
{
    private const float DisabledScale = 0.8f;

    internal List<ItemAnimation> _itemAnimations = [];
    internal UiImage _npcDialogIcon = null!;
    internal UiText _npcName = null!;
    internal UiText _npcNameShadow = null!;

    public void Initialize(string npcName) => _npcName.Text = _npcNameShadow.Text = npcName;

    public void EnableView(float timeToEnable, Action? finished = null) =>
        Fade(item => item._enableColor.A, 1, timeToEnable, finished);

    public void DisableView(float timeToDisable, Action? finished = null) =>
        Fade(item => item._disableColor.A, DisabledScale, timeToDisable, finished);

    public void Dispose()
    {
        _npcDialogIcon.Node.KillTweens();
        foreach (var item in _itemAnimations)
            item.MaskableGraphic.KillTweens();
    }

    private void Fade(Func<ItemAnimation, float> alphaOf, float iconScale, float seconds, Action? finished)
    {
        Tween? last = null;
        foreach (var item in _itemAnimations)
        {
            // Stops an earlier fade, so that two do not pull the same alpha apart when DisableView
            // follows EnableView midway.
            item.MaskableGraphic.KillTweens();
            last = item.MaskableGraphic.TweenFade(alphaOf(item), seconds);
        }

        // The fades share one duration, so the last one created stands for them all; finished runs
        // only if _itemAnimations has an entry.
        last?.OnComplete(() => finished?.Invoke());
        _npcDialogIcon.Node.TweenScale(iconScale, seconds);
    }
}
