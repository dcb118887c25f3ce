/*
 * Compiles a vertex and a fragment source into one program and feeds it uniforms. Callers build
 * it, call Use and then Set, which writes to whichever program is enabled at that moment. Set
 * finds its target through Locate, which looks each name up once and remembers the answer.
 */
using Raylib_cs;

namespace Brinefall.Desktop;

/// <summary>A vertex and a fragment shader, with their uniforms by name. Set uniforms after <see cref="Use"/>.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Shader _shader;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string vertexSource, string fragmentSource)
    {
        // GLSL wants the version ahead of other code, so it goes in front of any preamble that
        // Load added.
        const string Version = "#version 330\n";
        _shader = Raylib.LoadShaderFromMemory(Version + vertexSource, Version + fragmentSource);
        // On a failed compile raylib hands back its default shader, so that id means failure too.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new StartupException("The graphics driver could not compile the game's shaders.");
    }

    public static ShaderProgram Load(string vertexFile, string fragmentFile, string preamble = "") =>
        new(preamble + Embedded.Text(vertexFile), preamble + Embedded.Text(fragmentFile));

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(_shader.Id);
        return this;
    }

    public void Set(string name, int value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Int, 1);

    public void Set(string name, float value) =>
        Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Float, 1);

    /// <summary>
    /// Travels as four floats with w at 0, so the shader must declare a vec4.
    /// </summary>
    public void Set(string name, Vector3 value) => Set(name, new Vector4(value, 0));

    public void Set(string name, Engine.Color value) => Set(name, value.ToVector4());

    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(Locate(name), first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>
    /// System.Numerics keeps translation in the fourth row and raylib in the fourth column, hence
    /// the transpose.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    /// <summary>
    /// A name the shader lacks yields -1, which is remembered too; OpenGL ignores writes to it.
    /// </summary>
    private int Locate(string name) =>
        _locations.TryGetValue(name, out var location)
            ? location
            : _locations[name] = Raylib.GetShaderLocation(_shader, name);
}
