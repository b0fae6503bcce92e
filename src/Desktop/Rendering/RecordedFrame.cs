using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>One camera pass as it was drawn: the camera's pose and projection, how it cleared, and its mesh draws.</summary>
public sealed record RecordedPass(Vector3 Position, Quaternion Rotation, bool Orthographic, float FieldOfView, float OrthographicSize,
    CameraClear Clear, ToyDrive.Engine.Color Background)
{
    public List<(Raylib_cs.Mesh Piece, Texture2D Texture, Raylib_cs.Color Color, Matrix4x4 World)> Draws { get; } = new();
}

/// <summary>Every camera pass of one drawn frame, for replaying the same work through plain Raylib.</summary>
public sealed class RecordedFrame
{
    public List<RecordedPass> Passes { get; } = new();
}
