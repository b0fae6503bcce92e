using System.Numerics;

namespace ToyDrive.Desktop;

/// <summary>What one drawn frame held: mesh draws and what they sent, how many went by a simpler look (middle or far), the uploads, and where the first camera stood.</summary>
internal readonly record struct FrameCounts(
    int Draws, long Vertices, long Triangles, int FarDraws, long UploadedVertices,
    Vector3 CameraPosition, Vector3 CameraForward);
