namespace Brinefall.Game;

/// <summary>The telegraph drawn on the ground before an ability hits.</summary>
public class IndicatorDataSetup
{
    public Texture? MainTexture;
    public Texture? SecondTexture;
    public Color BorderColor = Color.Red;
    public Color StartColor = Color.Red;
    public Color EndColor = Color.Red;
}

public sealed class ConeIndicatorDataSetup : IndicatorDataSetup
{
    /// <summary>In degrees.</summary>
    public float Angle;
    public float Radius;
}

public class RectangleIndicatorDataSetup : IndicatorDataSetup
{
    public float MaxDistance;
    public float Width;
}
