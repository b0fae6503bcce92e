/*
 * Tests giving up a mesh's vertex and index arrays once they are needed for drawing only.
 * KeepCpuCopy decides whether DropCpuCopy does anything. After a drop, Version and Bounds must
 * hold their values although the arrays are empty, and assigning new vertices ends the dropped
 * state.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class MeshCpuCopyTests
{
    private static Mesh Quad(bool keep) => new("quad")
    {
        KeepCpuCopy = keep,
        Vertices = [new(0, 0, 0), new(0, 0, 2), new(2, 1, 2), new(2, 0, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    [Fact]
    public void DropCpuCopy_OfADrawOnlyMesh_KeepsVersionAndBounds_UntilNewDataComes()
    {
        var m = Quad(keep: false);
        var version = m.Version;
        m.DropCpuCopy();
        Assert.True(m.CpuCopyDropped);
        Assert.Empty(m.Vertices);
        Assert.Equal(0, m.TotalIndexCount);
        // the renderer still knows the upload is current and where the mesh is
        Assert.Equal(version, m.Version);
        // The bounds can no longer be worked out from the empty vertex array, so they have to
        // outlive it.
        Assert.Equal((Vector3.Zero, new Vector3(2, 1, 2)), m.Bounds);
        m.Vertices = [new(5, 0, 5), new(5, 0, 6), new(6, 0, 6)];
        Assert.False(m.CpuCopyDropped);
        // New vertices bring new bounds; the old maximum of (2,1,2) must not linger.
        Assert.Equal(new Vector3(6, 0, 6), m.Bounds.Max);
    }

    [Fact]
    public void DropCpuCopy_OfAMeshThatKeepsItsData_DoesNothing()
    {
        // road surfaces are collision meshes too: their arrays must stay
        var m = Quad(keep: true);
        m.DropCpuCopy();
        Assert.False(m.CpuCopyDropped);
        Assert.Equal(4, m.Vertices.Length);
        Assert.Equal(6, m.TotalIndexCount);
    }
}
