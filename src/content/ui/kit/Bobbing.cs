namespace Brinefall.Content;

/// <summary>Sways a piece of UI to and fro about the place where it was put, to catch the eye.</summary>
internal sealed class Bobbing : Component
{
    internal Vector2 _reach = new(0, 14);
    internal float _seconds = 0.9f;
    private Vector2 _offset;

    protected override void OnUpdate()
    {
        var offset = _reach * MathF.Sin(Time.UnscaledNow * MathF.Tau / _seconds);
        ((UiNode)Node).AnchoredPosition += offset - _offset;
        _offset = offset;
    }
}
