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

/// <summary>Keeps a panel leaning towards the camera while whoever carries it turns.</summary>
internal sealed class Leaning : Component
{
    internal float _tilt = 52;

    protected override void OnLateUpdate() => Node.Rotation = Quaternion.Euler(_tilt, 0, 0);
}
