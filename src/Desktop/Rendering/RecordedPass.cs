using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>One camera pass as it was drawn: the camera's pose and projection, how it cleared, its mesh draws and its strip and particle quads.</summary>
public sealed record RecordedPass(Vector3 Position, Quaternion Rotation, bool Orthographic, float FieldOfView, float OrthographicSize,
    CameraClear Clear, ToyDrive.Engine.Color Background)
{
    public List<(Raylib_cs.Mesh Piece, Texture2D Texture, Raylib_cs.Color Color, Matrix4x4 World)> Draws { get; } = new();

    /// <summary>Corners of the line-strip and particle quads, four per quad.</summary>
    public List<QuadVertex> Quads { get; } = new();
}
