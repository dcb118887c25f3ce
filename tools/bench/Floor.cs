/*
 * Draws one ball mesh many times in two passes: from the sun into the shadow map, then from the
 * eye into the window, where the lit shader reads that map. Both passes go through Pass with the
 * same geometry and differ only in surface, shader and view. The field initialisers create the
 * graphics resources, so a window must be open before an instance is made.
 */
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Brinefall.Tools;

/// <summary>
/// The yardstick for frame times: 45,000 instanced triangles on a ground, with a 1024² shadow map, drawn as plainly as can be.
/// It shares nothing with the game's renderer, so that only the machine can move it.
/// </summary>
internal sealed unsafe class Floor
{
    /// <summary>
    /// 300 balls of 15 sides by 5 bands, with two triangles to a patch, make the 45,000. The 15 in
    /// the shader is another number, the columns of the grid.
    /// </summary>
    private const int Instances = 300;
    private const int Sides = 15;
    private const int Bands = 5;

    /// <summary>
    /// Instance 16 falls in column -6 and row -7, which a size.w of 1.5 turns into (-9, 0.6,
    /// -10.5). The ball has radius 1 round the origin, so a position serves as its normal too. The
    /// sun's projection is orthographic, so shadowMap needs no division by w.
    /// </summary>
    private const string Place = """
        layout(location = 0) in vec3 position;
        uniform mat4 viewProjection, toShadowMap;
        uniform vec4 size;
        out vec3 normal, shadowMap;
        void main()
        {
            vec4 world = vec4(position * size.xyz + vec3(gl_InstanceID % 15 - 7, 0.4, gl_InstanceID / 15 - 8) * size.w, 1.0);
            gl_Position = viewProjection * world;
            normal = position;
            shadowMap = (toShadowMap * world).xyz * 0.5 + 0.5;
        }
        """;

    /// <summary>
    /// The 0.002 taken off the depth keeps a surface from shadowing itself.
    /// </summary>
    private const string Shade = """
        in vec3 normal, shadowMap;
        uniform sampler2DShadow shadows;
        out vec4 result;
        void main()
        {
            float sun = max(normalize(normal).y, 0.0) * texture(shadows, shadowMap - vec3(0.0, 0.0, 0.002));
            result = vec4(vec3(0.2, 0.6, 0.4) * (0.6 + 0.4 * sun), 1.0);
        }
        """;

    private readonly Surface _shadows = Surface.ForShadows(1024);
    private readonly ShaderProgram _depth = new(Place, "void main() {}");
    private readonly ShaderProgram _lit = new(Place, Shade);
    private readonly uint _ball = Upload([.. Ball()]);

    public void Draw()
    {
        var sun =
            Matrix4x4.CreateLookAt(new Vector3(-30, 40, 20), default, Vector3.Up)
            * Matrix4x4.CreateOrthographic(60, 60, 1, 100);
        var eye =
            Matrix4x4.CreateLookAt(new Vector3(0, 50, -39), default, Vector3.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(0.56f, Screen.Aspect, 5, 300);
        Raylib.BeginDrawing();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        // The map must be complete before it is bound and read in the second pass.
        Pass(_shadows, _depth, sun, sun);
        Rlgl.EnableTexture(_shadows.TextureId);
        Pass(Surface.InWindow(0, 0, Screen.Width, Screen.Height), _lit, eye, sun);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Goes from pole to pole in bands of 36 degrees and round in sides of 24, giving 450 corners
    /// without an index buffer. The order of the corners decides which faces culling removes.
    /// </summary>
    private static IEnumerable<Vector3> Ball() =>
        from side in Enumerable.Range(0, Sides)
        from band in Enumerable.Range(0, Bands)
        from corner in new (int Side, int Band)[] { (0, 0), (1, 0), (1, 1), (0, 0), (1, 1), (0, 1) }
        select Quaternion
            .Euler(90 - 180f * (band + corner.Band) / Bands, 360f * (side + corner.Side) / Sides, 0)
            .Rotate(Vector3.Forward);

    private static uint Upload(Vector3[] corners)
    {
        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        // The array is pinned only while its bytes are uploaded. Attribute 0 is the shader's
        // position.
        fixed (Vector3* first = corners)
            Rlgl.LoadVertexBuffer(first, corners.Length * sizeof(Vector3), false);
        Rlgl.SetVertexAttribute(0, 3, Gl.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        return array;
    }

    private void Pass(Surface surface, ShaderProgram shader, in Matrix4x4 viewProjection, in Matrix4x4 sun)
    {
        surface.Clear(Color.White);
        shader.Use().Set("viewProjection", viewProjection);
        shader.Set("toShadowMap", sun);
        shader.Set("size", new Vector4(1, 1, 1, 1.5f));
        Rlgl.EnableVertexArray(_ball);
        Rlgl.DrawVertexArrayInstanced(0, Sides * Bands * 6, Instances);
        // The same ball, flattened to a disc of radius 60, is the ground; a size.w of 0 cancels
        // the grid offset.
        shader.Set("size", new Vector4(60, 0.01f, 60, 0));
        Rlgl.DrawVertexArrayInstanced(0, Sides * Bands * 6, 1);
    }
}
