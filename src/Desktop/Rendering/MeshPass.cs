using System.Numerics;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// Mesh draws of one camera pass straight through rlgl: the program, texture and uniforms are bound
/// only when they change, and nothing is unbound between draws. Raylib's DrawMesh rebinds and then
/// unbinds the program for every mesh, which software GL pays for with a full state check per draw.
/// </summary>
internal sealed unsafe class MeshPass(FlushSlices slices)
{
    // vertex colour attribute location, and white for meshes that bring no colours
    private const int ColorAttribute = 3;
    private static readonly Vector4 White = Vector4.One;

    private Matrix4x4 _viewProjection;
    private SurfaceShader? _shader;
    private uint _texture;

    public void Begin(Matrix4x4 viewProjection)
    {
        _viewProjection = viewProjection;
        _shader = null;
        _texture = 0;
        var white = White;
        Rlgl.SetVertexAttributeDefault(ColorAttribute, &white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    /// <param name="world">Row-vector world matrix.</param>
    public void Draw(SurfaceShader shader, Mesh piece, uint texture, Vector4 color, Vector4 uv, in Matrix4x4 world, in Lighting.ObjectLight light)
    {
        if (shader != _shader)
        {
            shader.Bind();
            _shader = shader;
        }
        if (texture != _texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            _texture = texture;
        }
        shader.SetColor(color);
        shader.SetUv(uv);
        shader.SetDrawData(world * _viewProjection, light);
        Rlgl.EnableVertexArray(piece.VaoId);
        Rlgl.DrawVertexArrayElements(0, piece.TriangleCount * 3, null);
        slices.Drawn(piece.VertexCount);
    }

    public void End()
    {
        if (_shader is null) return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _shader = null;
    }
}
