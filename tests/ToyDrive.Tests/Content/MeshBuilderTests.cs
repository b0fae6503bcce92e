/*
 * Checks the box and relief shapes of MeshBuilder by reading back the finished meshes. The box
 * test works on indices and normals. The relief test builds a relief and a bevelled box of the
 * same size, then sends the same sight lines at both and compares what they meet first. Each shape
 * gets a builder of its own, so its vertex count covers that shape alone.
 */
using System.Numerics;
using ToyDrive.Game.Content;
using ToyDrive.Tests.Kits;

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
        // Six faces of two triangles, three indices each: 6 × 2 × 3 = 36.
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

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.02f, false)]
    [InlineData(0.02f, true)]
    // deeper than half the depth: drawn in as far as the box's would be
    [InlineData(0.05f, false)]
    public void Relief_SeenFromInFront_IsTheChamferedBoxOfItsSize_FromFewerCorners(float bevel, bool closeBack)
    {
        // The depth is 0.09, so half of it is 0.045 and the 0.05 bevel case goes past it.
        var (centre, size, back, front) = (new Vector2(1f, 2f), new Vector2(0.6f, 0.4f), -0.04f, 0.05f);
        var b = new MeshBuilder(1);
        b.Relief(centre, size, back, front, bevel, closeBack);
        var relief = b.ToMesh("relief");
        b = new MeshBuilder(1);
        b.Box(new Vector3(centre, (back + front) / 2f), new Vector3(size, front - back), bevel);
        var box = b.ToMesh("box");
        // With a bevel the relief may use at most three quarters of the box's vertices; without
        // one it need only save a single vertex.
        Assert.InRange(relief.Vertices.Length, 1, bevel > 0 ? box.Vertices.Length * 3 / 4 : box.Vertices.Length - 1);
        var (seenRelief, seenBox) = (new SightLines(relief), new SightLines(box));
        Assert.Equal(closeBack, seenRelief.Triangles.Any(t => t.Normal.Z < -0.99f));
        // No face may slope towards the back: a normal with negative Z has to belong to the flat
        // back itself.
        Assert.DoesNotContain(seenRelief.Triangles, t => t.Normal.Z is < -1e-4f and > -0.99f);
        // sight lines from in front and from the sides meet the same faces wherever the box shows
        // more than its back edges
        var checkedLines = 0;
        foreach (var eye in new[] { new Vector3(1f, 2f, 3f), new Vector3(4f, 3f, 1f), new Vector3(-2f, 0.5f, 0.5f), new Vector3(1.2f, 5f, 0.3f) })
            for (var x = -0.35f; x <= 0.35f; x += 0.01f)
                for (var y = -0.25f; y <= 0.25f; y += 0.01f)
                {
                    // The aim points reach 0.35 by 0.25 from the centre, past the half size of 0.3
                    // by 0.2, so some lines miss the box and are skipped below.
                    var dir = Vector3.Normalize(new Vector3(centre.X + x, centre.Y + y, front - 0.02f) - eye);
                    var onBox = seenBox.First(eye, dir);
                    if (onBox.Count == 0 || (eye + dir * onBox[0].T).Z < back + bevel + 1e-3f) continue;
                    var onRelief = seenRelief.First(eye, dir);
                    Assert.True(onRelief.Count > 0 && MathF.Abs(onRelief[0].T - onBox[0].T) < 1e-4f, $"from {eye} along {dir}");
                    // A line through an edge can meet several faces at once, so one normal in
                    // common is enough.
                    Assert.Contains(onRelief, h => onBox.Any(g => Vector3.Dot(g.Normal, h.Normal) > 0.9999f));
                    checkedLines++;
                }
        // Guards against a pass in which nearly every line was skipped.
        Assert.True(checkedLines > 1000);
    }
}
