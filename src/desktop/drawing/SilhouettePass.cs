namespace Brinefall.Desktop;

/// <summary>
/// Draws the meshes that show through: as solids, and where some other solid hides them, as a faint flat silhouette
/// over it. Their own parts never show through each other, and each pixel is tinted once however many parts lie
/// behind it.
/// </summary>
internal sealed class SilhouettePass
{
    private const float Opacity = 0.5f;

    // What stands within this in front of them hides nothing: the ground under the feet, a trunk that an axe bites, or
    // the log that flies into his pocket, which the resources do at the height of his chest.
    private const float Lift = 0.8f;

    private const int Zero = 0;
    private const int One = 1;
    private const int DestinationAlpha = 0x0304;
    private const int OneMinusDestinationAlpha = 0x0305;
    private const int Add = 0x8006;

    private static readonly Color Tint = new(0.84f, 0.92f, 1f);

    private readonly ShaderProgram _shader = ShaderProgram.Load("silhouette.vert", "silhouette.frag");
    private int _usualDepthTest;

    public ClippedStreams<SolidVertex> Streams { get; } = SolidVertex.NewStreams();

    /// <param name="solid">The lit shader, ready for this view.</param>
    /// <param name="viewProjection">As the lit shader has it.</param>
    public void Draw(ShaderProgram solid, in Matrix4x4 viewProjection, Vector3 eye)
    {
        if (Streams.Count == 0)
            return;
        if (_usualDepthTest == 0)
            _usualDepthTest = Gl.CurrentDepthFunc();

        // First the pixels where a solid hides them are marked in the picture's alpha, which every solid leaves at 1,
        // before their own depth goes in: so their front marks nothing of their back.
        Rlgl.DisableDepthMask();
        Rlgl.ColorMask(false, false, false, true);
        Gl.DepthFunc(Gl.Greater);
        Describe(viewProjection, eye, Tint.WithAlpha(1 - Opacity));
        Streams.Flush();

        // Then they are drawn as any solid, which takes the mark away wherever some part of them is seen after all.
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        Gl.DepthFunc(_usualDepthTest);
        solid.Use();
        Streams.DrawAgain();

        // Last the tint goes over each marked pixel as much as the mark says, and takes the mark away, so that the
        // parts behind the first to come change nothing.
        Rlgl.DisableDepthMask();
        Gl.DepthFunc(Gl.Greater);
        Rlgl.SetBlendFactorsSeparate(OneMinusDestinationAlpha, DestinationAlpha, One, Zero, Add, Add);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        Rlgl.EnableColorBlend();
        Describe(viewProjection, eye, Tint.WithAlpha(1));
        Streams.DrawAgain();

        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
        Gl.DepthFunc(_usualDepthTest);
    }

    private void Describe(in Matrix4x4 viewProjection, Vector3 eye, Color tint)
    {
        _shader.Use().Set("viewProjection", viewProjection);
        _shader.Set("eye", eye);
        _shader.Set("time", Time.Now);
        _shader.Set("lift", Lift);
        _shader.Set("tint", tint);
    }
}
