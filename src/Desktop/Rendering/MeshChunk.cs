using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Vertex data of one GPU draw: part of one sub-mesh, at most 65,535 vertices, 16-bit indices, and
/// where in the game's mesh each of its vertices came from (in order, see <see cref="VertexRun"/>).
/// </summary>
public sealed record MeshChunk(Vector3[] Vertices, Vector3[] Normals, Vector2[] UV, Color[]? Colors, ushort[] Indices, VertexRun[] Sources);
