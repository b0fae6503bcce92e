using System.Numerics;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class MeshBuilderTests
{
    [Fact]
    public void Box_FlatFaces_ShareCornersWithinAFaceButNotAcrossEdges()
    {
        var b = new MeshBuilder(1);
        b.Box(Vector3.Zero, Vector3.One);
        var mesh = b.ToMesh("box");
        var tris = mesh.GetTriangles(0);
        Assert.Equal(36, tris.Length);
        // four corners a face: each face's two triangles share two, and no corner is shared round an edge
        Assert.Equal(24, mesh.Vertices.Length);
        for (var t = 0; t < tris.Length; t += 3)
        {
            var (a, c, d) = (mesh.Vertices[tris[t]], mesh.Vertices[tris[t + 1]], mesh.Vertices[tris[t + 2]]);
            var face = Vector3.Normalize(Vector3.Cross(c - a, d - a));
            for (var k = 0; k < 3; k++) Assert.True(Vector3.Dot(mesh.Normals[tris[t + k]], face) > 0.999f);
        }
    }
}
