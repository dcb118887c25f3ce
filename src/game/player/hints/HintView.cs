namespace Brinefall.Game.Players;

/// <summary>A bubble that pops in and out.</summary>
public abstract class HintBubble : Component
{
    internal UiLayout? _layoutGroup;
    internal float _showTime = 0.25f;
    internal float _hideTime = 0.25f;

    public void Hide() => ScaleTo(0, _hideTime);

    protected override void OnCreate() => Node.LocalScale = Vector3.Zero;

    protected void PopIn() => ScaleTo(1, _showTime);

    // The bubble fits its content at every step, as it grows and as it shrinks.
    private void ScaleTo(float scale, float seconds)
    {
        Node.KillTweens();
        Node.TweenScale(scale, seconds).WithEase(Ease.OutCubic).OnUpdate(() => _layoutGroup?.Rebuild());
    }
}

/// <summary>A bubble with the picture of what is missing.</summary>
public sealed class HintView : HintBubble
{
    internal UiImage _hintImage = null!;

    public void Show(Sprite? icon)
    {
        _hintImage.Sprite = icon;
        PopIn();
    }
}

/// <summary>A bubble that names the level that is missing.</summary>
public sealed class HintViewLvlRequired : HintBubble
{
    internal UiText _hintText = null!;

    public void ShowText(int lvl)
    {
        _hintText.Text = Terms.Format("level_needed", lvl);
        PopIn();
    }
}
