namespace Brinefall.Engine;

/// <summary>Scales the canvas on its node so that a design for one resolution suits any screen.</summary>
public sealed class UiScaler : UiComponent
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>From 0, which matches the width, to 1, which matches the height.</summary>
    public float MatchHeight { get; set; } = 1;

    /// <summary>Shrinks further where the reference width would not fit.</summary>
    public bool NeverCrop { get; set; } = true;

    internal float Factor
    {
        get
        {
            var fit = Screen.Size / Vector2.Max(ReferenceResolution, Vector2.One);
            var factor = MathF.Pow(fit.X, 1 - MatchHeight) * MathF.Pow(fit.Y, MatchHeight);
            return NeverCrop ? MathF.Min(factor, fit.X) : factor;
        }
    }

    protected override void OnEnable() => Node.Get<Canvas>()?.FitToScreen();
}
