using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>A shader run once for every pixel of the viewport, on a triangle that its vertex stage makes up.</summary>
internal sealed class ScreenPass(GL gl, string shaderName, params string[] defines)
{
    private readonly uint _emptyArray = gl.GenVertexArray();
    private readonly ShaderProgram _shader = ShaderProgram.Load(gl, shaderName, defines);

    public ShaderProgram Use()
    {
        _shader.Use();
        return _shader;
    }

    public void Draw()
    {
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.BindVertexArray(_emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Submitted.Count(1);
    }
}
