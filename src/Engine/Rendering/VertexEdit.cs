using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Vertices of a mesh rewritten in place (see <see cref="Mesh.WriteVertices"/>): from
/// <see cref="Start"/>, the new positions, and the new normals, texture coordinates and colours
/// where they changed (null: unchanged).
/// </summary>
public sealed record VertexEdit(int Start, Vector3[] Positions, Vector3[]? Normals, Vector2[]? UV, Color[]? Colors)
{
    public int Count => Positions.Length;
}
