using System.Numerics;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// One mesh program (see <see cref="SurfacePrograms"/>) and its uniform locations. Each uniform is
/// sent only when it differs from what the program last had: most draws send just their matrix and
/// light, and baked scenery patches, which share one matrix, send nothing after the first.
/// </summary>
internal sealed unsafe class SurfaceShader : IDisposable
{
    private Vector4 _color = new(float.NaN);
    private Vector4 _uv = new(float.NaN);
    private Matrix4x4 _mvp = new(float.NaN, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
    private Lighting.ObjectLight _light;

    public SurfaceShader(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        DrawDataLoc = Raylib.GetShaderLocation(Shader, "drawData");
        ColorLoc = Raylib.GetShaderLocation(Shader, "colDiffuse");
        TextureLoc = Raylib.GetShaderLocation(Shader, "texture0");
        UvLoc = Raylib.GetShaderLocation(Shader, "uvTransform");
    }

    public Shader Shader { get; }
    /// <summary>Per-draw data: the matrix, then the light (see <see cref="ShaderSources"/>).</summary>
    public int DrawDataLoc { get; }

    public int ColorLoc { get; }
    public int TextureLoc { get; }
    public int UvLoc { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader) && DrawDataLoc >= 0;

    /// <summary>Makes this the current program and points its sampler at texture unit 0.</summary>
    public void Bind()
    {
        Rlgl.EnableShader(Shader.Id);
        var unit = 0;
        if (TextureLoc >= 0) Rlgl.SetUniform(TextureLoc, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// Sends one draw's matrix (row-vector <paramref name="mvp"/>: its rows in memory are the columns
    /// GLSL builds its mat4 from) and its light in the object's space; the shader must be bound.
    /// </summary>
    public void SetDrawData(in Matrix4x4 mvp, in Lighting.ObjectLight light)
    {
        if (mvp == _mvp && light == _light) return;
        _mvp = mvp;
        _light = light;
        var data = stackalloc Vector4[7];
        *(Matrix4x4*)data = mvp;
        data[4] = light.Sun;
        data[5] = light.Up;
        data[6] = light.InverseScale;
        Rlgl.SetUniform(DrawDataLoc, data, (int)ShaderUniformDataType.Vec4, 7);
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
