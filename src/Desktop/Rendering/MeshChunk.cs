using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>Vertex data of one GPU draw: part of one sub-mesh, at most 65,535 vertices, 16-bit indices.</summary>
public sealed record MeshChunk(Vector3[] Vertices, Vector3[] Normals, Vector2[] UV, Color[]? Colors, ushort[] Indices);
