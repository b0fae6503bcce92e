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
