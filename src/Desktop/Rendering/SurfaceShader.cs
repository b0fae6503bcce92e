using System.Numerics;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// One of the two mesh shaders (lit and flat) and its uniform locations. The colour and the texture
/// repeat and offset are sent only when they differ from what the shader last had: a program keeps
/// its uniforms, so most draws send just their matrices.
/// </summary>
internal sealed unsafe class SurfaceShader : IDisposable
{
    private Vector4 _color = new(float.NaN);
    private Vector4 _uv = new(float.NaN);

    public SurfaceShader(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        MvpLoc = Raylib.GetShaderLocation(Shader, "mvp");
        ModelLoc = Raylib.GetShaderLocation(Shader, "matModel");
        ColorLoc = Raylib.GetShaderLocation(Shader, "colDiffuse");
        TextureLoc = Raylib.GetShaderLocation(Shader, "texture0");
        UvLoc = Raylib.GetShaderLocation(Shader, "uvTransform");
    }

    public Shader Shader { get; }
    public int MvpLoc { get; }

    /// <summary>−1 when the shader needs no model matrix (the flat one).</summary>
    public int ModelLoc { get; }

    public int ColorLoc { get; }
    public int TextureLoc { get; }
    public int UvLoc { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader) && MvpLoc >= 0;

    public void SetVector3(string name, Vector3 v) =>
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, name), v, ShaderUniformDataType.Vec3);

    public void SetFloat(string name, float v) =>
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, name), v, ShaderUniformDataType.Float);

    /// <summary>Makes this the current program and points its sampler at texture unit 0.</summary>
    public void Bind()
    {
        Rlgl.EnableShader(Shader.Id);
        var unit = 0;
        if (TextureLoc >= 0) Rlgl.SetUniform(TextureLoc, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>Colour multiplied into the texture; the shader must be bound.</summary>
    public void SetColor(Vector4 color)
    {
        if (color == _color || ColorLoc < 0) return;
        _color = color;
        Rlgl.SetUniform(ColorLoc, &color, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Texture repeat (x, y) and offset (z, w); the shader must be bound.</summary>
    public void SetUv(Vector4 scaleOffset)
    {
        if (scaleOffset == _uv || UvLoc < 0) return;
        _uv = scaleOffset;
        Rlgl.SetUniform(UvLoc, &scaleOffset, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
