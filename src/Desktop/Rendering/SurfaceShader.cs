using System.Numerics;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// One of the two mesh shaders (lit and flat) with its material. Texture repeat and offset go in as
/// one uniform, set only when it differs from the last draw with this shader: most materials repeat
/// once, so a frame sets it a handful of times rather than once per draw.
/// </summary>
internal sealed unsafe class SurfaceShader : IDisposable
{
    private readonly int _uvLoc;
    private Vector4 _uv = new(float.NaN);

    public SurfaceShader(string vertex, string fragment, Texture2D white)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Bind(ShaderLocationIndex.MatrixMvp, "mvp");
        Bind(ShaderLocationIndex.MatrixModel, "matModel");
        Bind(ShaderLocationIndex.ColorDiffuse, "colDiffuse");
        Bind(ShaderLocationIndex.MapAlbedo, "texture0");
        _uvLoc = Raylib.GetShaderLocation(Shader, "uvTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = white;
        SetUv(new Vector4(1, 1, 0, 0));
    }

    public Shader Shader { get; }

    /// <summary>Raylib's material for this shader; its diffuse map is set per draw.</summary>
    public Material Material;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    private void Bind(ShaderLocationIndex slot, string name) => Shader.Locs[(int)slot] = Raylib.GetShaderLocation(Shader, name);

    public void SetVector3(string name, Vector3 v) =>
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, name), v, ShaderUniformDataType.Vec3);

    public void SetFloat(string name, float v) =>
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, name), v, ShaderUniformDataType.Float);

    /// <summary>Texture repeat (x, y) and offset (z, w) for the next draws.</summary>
    public void SetUv(Vector4 scaleOffset)
    {
        if (scaleOffset == _uv || _uvLoc < 0) return;
        _uv = scaleOffset;
        Raylib.SetShaderValue(Shader, _uvLoc, scaleOffset, ShaderUniformDataType.Vec4);
    }

    public void Draw(Mesh mesh, Texture2D texture, Color color, Matrix4x4 worldForRaylib)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, Material, worldForRaylib);
    }

    public void Dispose()
    {
        // the material's maps belong to Raylib; the shader is ours, the default texture is Raylib's
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(Material.Maps);
    }
}
