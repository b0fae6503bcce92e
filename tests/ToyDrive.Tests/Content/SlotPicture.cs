using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Tests.Kits;

namespace ToyDrive.Tests.Content;

/// <summary>
/// A coarse picture of a mesh as the renderer shows it: parallel rays on a grid over its bounds,
/// each seeing the slot of the nearest triangle that faces it (a triangle seen from behind is culled).
/// </summary>
internal static class SlotPicture
{
    /// <summary>
    /// The slot each ray of a <paramref name="grid"/> × <paramref name="grid"/> picture sees looking along
    /// <paramref name="direction"/> at the bounds of <paramref name="frame"/> (-1 for the background).
    /// </summary>
    public static int[] Take(Mesh mesh, Vector3 direction, Mesh frame, int grid = 64)
    {
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Normalize(Vector3.Cross(MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var (min, max) = frame.Bounds;
        var centre = (min + max) / 2;
        var reach = (max - min).Length() / 2;
        var picture = new int[grid * grid];
        for (var i = 0; i < grid; i++)
            for (var j = 0; j < grid; j++)
            {
                var across = right * ((i + 0.5f) / grid * 2 - 1) * reach + up * ((j + 0.5f) / grid * 2 - 1) * reach;
                picture[i * grid + j] = Seen(mesh, centre + across - forward * reach * 2, forward);
            }
        return picture;
    }

    private static int Seen(Mesh mesh, Vector3 origin, Vector3 forward)
    {
        var (nearest, slot) = (float.MaxValue, -1);
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var t = mesh.GetTriangles(s);
            for (var k = 0; k < t.Length; k += 3)
            {
                var (a, b, c) = (mesh.Vertices[t[k]], mesh.Vertices[t[k + 1]], mesh.Vertices[t[k + 2]]);
                // the front is the side cross(b - a, c - a) points to
                if (Vector3.Dot(Vector3.Cross(b - a, c - a), forward) >= 0) continue;
                if (RayTriangle.Distance(origin, forward, a, b, c) is { } d && d < nearest) (nearest, slot) = (d, s);
            }
        }
        return slot;
    }
}
