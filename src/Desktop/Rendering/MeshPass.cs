using System.Numerics;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// Mesh draws of one camera pass straight through rlgl: the program, texture, face culling and
/// uniforms are set only when they change, and nothing is unbound between draws. Raylib's DrawMesh
/// rebinds and then unbinds the program for every mesh, which software GL pays for with a full state
/// check per draw.
/// </summary>
internal sealed unsafe class MeshPass(FlushSlices slices)
{
    // vertex colour attribute location, and white for meshes that bring no colours
    private const int ColorAttribute = 3;
    private static readonly Vector4 White = Vector4.One;

    private SurfaceShader? _shader;
    private uint _texture;
    private bool _mirrored;

    public void Begin()
    {
        _shader = null;
        _texture = 0;
        _mirrored = false;
        var white = White;
        Rlgl.SetVertexAttributeDefault(ColorAttribute, &white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    public void Draw(in SlotDraw d)
    {
        var shader = d.Shader;
        if (shader != _shader)
        {
            shader.Bind();
            _shader = shader;
        }
        if (d.Texture != _texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(d.Texture);
            _texture = d.Texture;
        }
        if (d.Mirrored != _mirrored)
        {
            Rlgl.SetCullFace(d.Mirrored ? 0 : 1);
            _mirrored = d.Mirrored;
        }
        shader.SetColor(d.Color);
        shader.SetUv(d.Uv);
        shader.SetDrawData(d.Mvp, d.Light);
        Rlgl.EnableVertexArray(d.Piece.VaoId);
        Rlgl.DrawVertexArrayElements(0, d.Piece.TriangleCount * 3, null);
        slices.Drawn(d.Piece.VertexCount);
    }

    public void End()
    {
        if (_mirrored) Rlgl.SetCullFace(1);
        _mirrored = false;
        if (_shader is null) return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _shader = null;
    }
}
