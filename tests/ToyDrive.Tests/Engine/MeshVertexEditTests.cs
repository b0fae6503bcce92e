/*
 * Checks Mesh.WriteVertices, which rewrites a range of vertices without raising Version and queues
 * the change in PendingEdits for a rendering backend. The backend takes the queue and calls
 * ClearPendingEdits; assigning new vertices empties it as well. If nobody takes the edits, the
 * mesh gives up the queue and raises Version instead. The tests share a four-vertex quad that
 * either keeps its arrays in memory or may let them go.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class MeshVertexEditTests
{
    /// <summary>
    /// The quad has normals and colours, so edits may carry both. With keep false, DropCpuCopy can
    /// release the arrays.
    /// </summary>
    private static Mesh Quad(bool keep) => new("quad")
    {
        KeepCpuCopy = keep,
        Vertices = [new(0, 0, 0), new(0, 0, 2), new(2, 1, 2), new(2, 0, 0)],
        Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        Colors = [Color.White, Color.White, Color.White, Color.White],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    [Fact]
    public void WriteVertices_RewritesTheRangeInPlace_KeepsTheVersion_AndQueuesTheEditForTheBackend()
    {
        var m = Quad(keep: true);
        // Reading the bounds before the edit makes sure that a value worked out earlier does not
        // survive it.
        _ = m.Bounds;
        var version = m.Version;
        m.WriteVertices(2, [new(5, 3, 5), new(2, 0, -1)], colors: [Color.Red, Color.Blue]);
        Assert.Equal(version, m.Version);
        Assert.Equal([new(0, 0, 0), new(0, 0, 2), new(5, 3, 5), new(2, 0, -1)], m.Vertices);
        Assert.Equal(Color.Blue, m.Colors![3]);
        // Normals were not passed, so the stored ones stay, and the queued edit carries an empty
        // span for them.
        Assert.Equal(Vector3.UnitY, m.Normals[2]);
        // the backend's culling must still see all of it
        Assert.Equal((new Vector3(0, 0, -1), new Vector3(5, 3, 5)), m.Bounds);
        // Both vertices written by the one call form a single edit, starting at 2 with a count of
        // 2.
        var edit = Assert.Single(m.PendingEdits);
        Assert.Equal((2, 2), (edit.Start, edit.Count));
        Assert.Equal([Color.Red, Color.Blue], edit.Colors.ToArray());
        Assert.True(edit.Normals.IsEmpty);
        m.ClearPendingEdits();
        Assert.False(m.HasPendingEdits);
    }

    [Fact]
    public void WriteVertices_OfAMeshWhoseCopyWasLetGo_KeepsTheEditsData_UntilNewDataReplacesIt()
    {
        var m = Quad(keep: false);
        m.DropCpuCopy();
        m.WriteVertices(1, [Vector3.One], [Vector3.UnitX], [Vector2.One], [Color.Red]);
        // The arrays are gone, but the count and the knowledge of which data the mesh has remain.
        // The edit must therefore hold its own data, as it can't be read back from the mesh.
        Assert.Empty(m.Vertices);
        Assert.Equal((4, true), (m.VertexCount, m.HasColors));
        var edit = Assert.Single(m.PendingEdits);
        Assert.Equal([Vector3.One], edit.Positions.ToArray());
        Assert.Equal([Vector3.UnitX], edit.Normals.ToArray());
        // a whole new mesh is uploaded whole: older edits are in it or replaced by it
        m.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];
        Assert.False(m.HasPendingEdits);
    }

    [Fact]
    public void WriteVertices_OutsideTheMesh_OrOfDataItHasNot_IsRefused()
    {
        var m = Quad(keep: true);
        // Start 3 plus two vertices would end at 5, past the four there are.
        Assert.Throws<ArgumentOutOfRangeException>(() => m.WriteVertices(3, [Vector3.One, Vector3.One]));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.WriteVertices(-1, [Vector3.One]));
        // Assert.Throws accepts only the exact exception type, so a length mismatch has to be told
        // apart from a bad range.
        Assert.Throws<ArgumentException>(() => m.WriteVertices(0, [Vector3.One], normals: [Vector3.One, Vector3.One]));
        var bare = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], Triangles = [0, 1, 2] };
        // This mesh has neither colours nor normals, and an edit can't introduce them: it only
        // rewrites data that is there.
        Assert.Throws<InvalidOperationException>(() => bare.WriteVertices(0, [Vector3.One], colors: [Color.Red]));
        Assert.Throws<InvalidOperationException>(() => bare.WriteVertices(0, [Vector3.One], normals: [Vector3.UnitY]));
        // A refused call must leave nothing queued, or a backend would upload data the mesh never
        // accepted.
        Assert.False(m.HasPendingEdits || bare.HasPendingEdits);
        Assert.Equal(new Vector3(2, 1, 2), m.Vertices[2]);
    }

    [Fact]
    public void Edits_NobodyTakes_CountAsNewData_PastAMeshsWorth()
    {
        // a headless run has no backend: the queue must not grow without end
        var m = Quad(keep: true);
        var version = m.Version;
        // Four edits of one vertex each add up to the mesh's four vertices, which is still allowed
        // to wait.
        for (var i = 0; i < 4; i++) m.WriteVertices(1, [new Vector3(i, 0, 0)]);
        Assert.Equal(version, m.Version);
        Assert.Equal(4, m.PendingEdits.Count);
        // The fifth goes past that. Version rises by one, the queue is emptied, and the written
        // position is still in Vertices.
        m.WriteVertices(1, [new Vector3(9, 0, 0)]);
        Assert.Equal(version + 1, m.Version);
        Assert.False(m.HasPendingEdits);
        Assert.Equal(new Vector3(9, 0, 0), m.Vertices[1]);
    }
}
