/*
 * Checks how MeshChunker.Split cuts one sub-mesh into vertex-limited chunks and how
 * VertexRun.Within maps an edit of the mesh onto them. Most tests build a flat strip with Strip,
 * split it and compare the chunks with the source by position, since a chunk numbers its vertices
 * on its own. That comparison relies on the test meshes having no two vertices at the same place.
 * Chunk triangles come out with the opposite winding, so expectations swap the last two corners.
 */
using System.Numerics;
using ToyDrive.Desktop;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Desktop;

public class MeshChunkerTests
{
    /// <summary>A strip of n unit quads along x: 2n + 2 vertices, 2n triangles.</summary>
    private static Mesh Strip(int quads)
    {
        var v = new List<Vector3>();
        var tris = new List<int>();
        for (var i = 0; i <= quads; i++)
        {
            v.Add(new Vector3(i, 0, 0));
            v.Add(new Vector3(i, 0, 1));
        }
        for (var i = 0; i < quads; i++)
        {
            // Quad i starts at vertex 2i and shares its far edge with the next one: quad 0 uses 0
            // to 3, quad 1 uses 2 to 5. The corner order a, b, d makes the face normal point up,
            // +Y.
            int a = 2 * i, b = a + 1, c = a + 2, d = a + 3;
            tris.AddRange([a, b, d, a, d, c]);
        }
        var mesh = new Mesh { Vertices = v.ToArray(), Triangles = tris.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Resolves indices to positions so that chunks can be compared with the source mesh. Corner
    /// order within a triple counts, so wrong winding fails, while triangle order and the chunk a
    /// triangle lands in do not.
    /// </summary>
    private static HashSet<(Vector3, Vector3, Vector3)> Triangles(IEnumerable<MeshChunk> chunks) =>
        chunks.SelectMany(c => Enumerable.Range(0, c.Indices.Length / 3)
            .Select(t => (c.Vertices[c.Indices[3 * t]], c.Vertices[c.Indices[3 * t + 1]], c.Vertices[c.Indices[3 * t + 2]]))).ToHashSet();

    [Fact]
    public void LongMesh_IsCutUnderTheVertexLimit_KeepingEveryTriangleReversed()
    {
        var mesh = Strip(200);
        // 402 vertices against a limit of 50 force several chunks, and vertices on a cut must be
        // repeated in both neighbours.
        var chunks = MeshChunker.Split(mesh, 0, maxVertices: 50);
        Assert.True(chunks.Count > 1);
        Assert.All(chunks, c => Assert.InRange(c.Vertices.Length, 3, 50));
        // Source corners are taken as 0, 2, 1: the first stays first and the other two swap, which
        // is the reversal Split must produce.
        var expected = Enumerable.Range(0, mesh.Triangles.Length / 3)
            .Select(t => (mesh.Vertices[mesh.Triangles[3 * t]], mesh.Vertices[mesh.Triangles[3 * t + 2]], mesh.Vertices[mesh.Triangles[3 * t + 1]]))
            .ToHashSet();
        Assert.Equal(expected, Triangles(chunks));
    }

    [Fact]
    public void SubMeshes_EachKeepOnlyTheirOwnVertices()
    {
        var mesh = Strip(4);
        var all = mesh.Triangles;
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(all[..6], 0);
        // The first six indices are quad 0, x from 0 to 1, and the last six are quad 3, x from 3
        // to 4. They share no vertex, so each chunk must hold exactly four of the ten.
        mesh.SetTriangles(all[^6..], 1);
        var first = MeshChunker.Split(mesh, 0).Single();
        var last = MeshChunker.Split(mesh, 1).Single();
        Assert.Equal(4, first.Vertices.Length);
        Assert.Equal(4, last.Vertices.Length);
        Assert.All(first.Vertices, v => Assert.InRange(v.X, 0, 1));
        Assert.All(last.Vertices, v => Assert.InRange(v.X, 3, 4));
        Assert.Empty(MeshChunker.Split(mesh, 2));
    }

    [Fact]
    public void BrokenData_DropsBadTrianglesAndFillsWhatIsMissing()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)],
            Triangles = [0, 1, 2, 0, 1, 7],
            Colors = [Color.Red, Color.Green, Color.Blue],
        };
        // Index 7 lies past the three vertices, so the second triangle is dropped whole and only
        // three indices remain.
        var chunk = MeshChunker.Split(mesh, 0).Single();
        Assert.Equal(3, chunk.Indices.Length);
        // no normals given: face normals, here straight up
        Assert.All(chunk.Normals, n => Assert.True(Vector3.Distance(Vector3.UnitY, n) < 1e-5f, $"normal {n}"));
        Assert.Equal(3, chunk.UV.Length);
        // each vertex keeps its own colour
        for (var i = 0; i < 3; i++)
            Assert.Equal(mesh.Colors[Array.IndexOf(mesh.Vertices, chunk.Vertices[i])], chunk.Colors![i]);
    }

    [Fact]
    public void MeshUsingItsVerticesInOrder_UploadsThemInOrder_SoAnEditIsOneWritePerChunk()
    {
        // as a bake writes them: every triangle its own three vertices, taken in turn
        var v = Enumerable.Range(0, 60).Select(i => new Vector3(i, i % 3 == 1 ? 1 : 0, i % 3 == 2 ? 1 : 0)).ToArray();
        // With a limit of 24, eight whole triangles fit in a chunk, giving 24, 24 and 12 vertices
        // that start at source vertices 0, 24 and 48.
        var mesh = new Mesh { Vertices = v, Triangles = Enumerable.Range(0, 60).ToArray() };
        var chunks = MeshChunker.Split(mesh, 0, maxVertices: 24);
        Assert.Equal(3, chunks.Count);
        Assert.All(chunks, c => Assert.Single(c.Sources));
        Assert.Equal([0, 24, 48], chunks.Select(c => c.Sources[0].Source));
    }

    [Theory]
    [InlineData(0, 42)]
    [InlineData(7, 5)]
    [InlineData(41, 1)]
    [InlineData(18, 9)]
    public void EditedRange_IsFoundInEveryChunk_ExactlyWhereItsVerticesWereUploaded(int start, int count)
    {
        // two sub-meshes sharing vertices, cut into several chunks each
        var mesh = Strip(20);
        var all = mesh.Triangles;
        mesh.SubMeshCount = 2;
        // Even quads go to sub-mesh 0 and odd ones to sub-mesh 1. Neighbouring quads share an
        // edge, so an inner vertex such as 2 is uploaded for both, and an edit must reach both
        // copies.
        mesh.SetTriangles(Enumerable.Range(0, all.Length / 6).Where(q => q % 2 == 0).SelectMany(q => all[(6 * q)..(6 * q + 6)]).ToArray(), 0);
        mesh.SetTriangles(Enumerable.Range(0, all.Length / 6).Where(q => q % 2 == 1).SelectMany(q => all[(6 * q)..(6 * q + 6)]).ToArray(), 1);
        var chunks = MeshChunker.Split(mesh, 0, maxVertices: 9).Concat(MeshChunker.Split(mesh, 1, maxVertices: 9)).ToList();
        // Ten separate quads make 40 vertices per sub-mesh, so a limit of 9 needs at least five
        // chunks for each.
        Assert.True(chunks.Count > 4);
        foreach (var chunk in chunks)
        {
            var written = new HashSet<int>();
            // A run gives the first chunk vertex to write, the offset counted from the start of
            // the edited range, not of the mesh, and the length.
            foreach (var (first, offset, n) in VertexRun.Within(chunk.Sources, start, count))
                for (var i = 0; i < n; i++)
                {
                    Assert.Equal(mesh.Vertices[start + offset + i], chunk.Vertices[first + i]);
                    Assert.True(written.Add(first + i));
                }
            // and every chunk vertex that came from the range is written
            var fromRange = Enumerable.Range(0, chunk.Vertices.Length).Where(j => Array.IndexOf(mesh.Vertices, chunk.Vertices[j]) is var src && src >= start && src < start + count);
            // Without this the loop above would pass if Within returned too few runs or none. For
            // a chunk that the range does not touch, both sets are empty.
            Assert.Equal(fromRange.ToHashSet(), written);
        }
    }
}
