namespace Brinefall.Engine;

/// <summary>Cuts everything below it to its rectangle, for the eye and for the pointer. Not for world canvases.</summary>
public sealed class UiClip : UiComponent
{
    /// <summary>The rectangle on the screen, within the one that an outer clip leaves.</summary>
    internal Rect Within(Rect? outer)
    {
        var a = Box.TransformPoint(new Vector3(Box.Rect.Min, 0)).AsVector2();
        var b = Box.TransformPoint(new Vector3(Box.Rect.Max, 0)).AsVector2();
        var limit = outer ?? new Rect(Vector2.Zero, Screen.Size);
        return new Rect(
            Vector2.Clamp(Vector2.Min(a, b), limit.Min, limit.Max),
            Vector2.Clamp(Vector2.Max(a, b), limit.Min, limit.Max)
        );
    }
}
