/*
 * Compiles a vertex and a fragment stage, links them into one OpenGL program and sets its uniforms
 * by name. Load takes both stages from one embedded source and passes them to the constructor,
 * which throws with the driver's log if compiling or linking fails. Uniform calls act on whichever
 * program is current, so Set reaches this one only after Use.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

public sealed class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader did not link: {gl.GetProgramInfoLog(_handle)}");
    }

    /// <summary>Builds <c>Shaders/NAME.glsl</c>, which holds both stages under <c>#ifdef VERTEX</c> and its else.</summary>
    public static ShaderProgram Load(GL gl, string name, params IEnumerable<string> defines)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        // GLSL wants #version ahead of any other directive, so Load puts it before these lines.
        // "TEXTURED 1" becomes "#define TEXTURED 1" in both stages, while VERTEX is defined for
        // the vertex stage alone.
        var source = string.Concat(defines.Select(define => $"#define {define}\n")) + reader.ReadToEnd();
        return new ShaderProgram(gl, $"#version 330 core\n#define VERTEX\n{source}", $"#version 330 core\n{source}");
    }

    /// <summary>Must precede the setting of uniforms.</summary>
    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, int value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Location(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Location(name), value);

    /// <summary>Sets a vec3; the alpha is dropped.</summary>
    public void Set(string name, Color value) => _gl.Uniform3(Location(name), value.R, value.G, value.B);

    /// <summary>In the shader the matrix multiplies from the left.</summary>
    public unsafe void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Location(name), 1, false, &value.M11);

    private int Location(string name)
    {
        // Linking fixes the locations, so each name is looked up once. A name the program does not
        // use gives -1, which is cached too and which OpenGL ignores, so callers may set uniforms
        // that a variant has compiled out.
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = _gl.GetUniformLocation(_handle, name);
        return location;
    }

    private void Attach(ShaderType stage, string source)
    {
        var shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader did not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        // An attached shader is only marked here, and lives on until the program lets go of it.
        _gl.DeleteShader(shader);
    }
}
