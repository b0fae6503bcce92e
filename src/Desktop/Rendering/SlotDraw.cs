using System.Numerics;

namespace ToyDrive.Desktop;

/// <summary>
/// One mesh draw worked out ahead of drawing: the program, the GPU piece, its texture, the uniforms
/// (colour, texture repeat and offset, row-vector model-view-projection, light) and whether the
/// object is mirrored, so its triangles turn over.
/// </summary>
internal readonly record struct SlotDraw(SurfaceShader Shader, Raylib_cs.Mesh Piece, uint Texture, Vector4 Color, Vector4 Uv,
    Matrix4x4 Mvp, Lighting.ObjectLight Light, bool Mirrored);
