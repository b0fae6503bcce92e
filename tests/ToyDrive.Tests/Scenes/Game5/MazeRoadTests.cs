/*
 * Checks the two layers under the game 5 course: LineManager5, which turns points into a line with
 * directions and lane offsets, and ControllerCreateRoad5, which builds meshes, colliders and cones
 * from that line. The first two tests use a line manager alone. The others go through
 * MazeRoadWorld.Piece, which enters two points, ends the line and has MakeRoad fill a fresh
 * holder. A piece runs from its first point to its second, and left and right are meant along that
 * direction.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using static ToyDrive.Tests.Scenes.Game5.MazeRoadWorld;

namespace ToyDrive.Tests.Scenes.Game5;

public class MazeRoadTests
{
    /// <summary>
    /// The entry road as the generator lays it: 15 long, ending on the centre of cell (25, 2).
    /// </summary>
    private static readonly Vector3 EntryStart = new(0, 0, -153), EntryEnd = new(0, 0, -138);

    [Fact]
    public void LineManager5_TakesEveryPointButAReversal_AndMakesALineOfAnyLength()
    {
        var lm = new LineManager5();
        lm.Init(null!);
        lm.NewPoint(P(0, 0));
        // on top of the previous point, then straight on: no spacing rule
        Assert.True(lm.AddPoint(P(0, 0)));
        lm.NewPoint(P(0, 0));
        Assert.True(lm.AddPoint(P(0, 0.01f)));
        // The line has just gone towards +z, so a point straight back is refused, while the
        // sideways one after it is taken.
        Assert.False(lm.AddPoint(P(0, -1)));
        Assert.True(lm.AddPoint(P(1, 0.01f)));
        lm.NewPoint(P(3, 3));
        // A single point is enough to end a line; it gets one entry in the lanes, and the list of
        // entered points is emptied.
        Assert.True(lm.TouchEnd(1.25f));
        Assert.Equal(1, lm.ld!.MaxPoint);
        Assert.Single(lm.ld.L);
        Assert.False(lm.ld.isLoop);
        Assert.Empty(lm.Touch);

        // a closed square is no loop here, and numbers go on after allClear
        foreach (var p in new[] { P(0, 0), P(6, 0), P(6, 6), P(0, 6) }) lm.AddPoint(p);
        lm.AddPoint(P(0, 0.5f));
        lm.TouchEnd(1.25f);
        Assert.False(lm.ld.isLoop);
        lm.allClear();
        lm.NewPoint(P(0, 0));
        lm.AddPoint(P(0, 6));
        lm.TouchEnd(1.25f);
        // This is the third line ended on the manager and its number is 2, so allClear does not
        // restart the numbering. MaxLine is 1, with one line made since the clear.
        Assert.Equal(2, lm.ld.LineNo);
        Assert.Equal(1, lm.MaxLine);
    }

    [Fact]
    public void LineManager5_LaneOffsetsScaleWithTheRoadSize()
    {
        var lm = new LineManager5();
        lm.Init(null!);
        lm.NewPoint(P(0, 0));
        lm.AddPoint(P(6, 0));
        lm.TouchEnd(1.25f);
        var ld = lm.ld!;
        // Each point has a direction, and the last point repeats the one that led to it.
        Assert.Equal([Vector3.UnitX, Vector3.UnitX], ld.NextVec);
        // Heading along +x, left is +z. The offset is the value given to TouchEnd, a quarter of
        // the 5-wide road.
        Assert.All(ld.L, m => Near(new Vector3(0, 0, 1.25f), m.Point[0]));
        Assert.All(ld.R, m => Near(new Vector3(0, 0, -1.25f), m.Point[0]));
        // a right turn at an inner point: the left lane goes round it in three offsets
        lm.NewPoint(P(0, 0));
        lm.AddPoint(P(0, 6));
        lm.AddPoint(P(6, 6));
        lm.TouchEnd(2f);
        Assert.Equal(3, lm.ld!.L[1].max);
        Assert.All(lm.ld.L[1].Point, o => Assert.Equal(2f, o.Length(), 4));
    }

    [Fact]
    public void EntryPiece_CornersConesAndWallSkirtAsLaidOut()
    {
        var w = new MazeRoadWorld();
        var go = w.Piece(EntryStart, EntryEnd);
        var road = MeshOf(go);
        Assert.Equal("Road000", road.Name);
        Vector3[] corners = [new(-2.5f, 0, -153), new(2.5f, 0, -153), new(-2.5f, 0, -138), new(2.5f, 0, -138)];
        Assert.Equal(corners, road.Vertices, (a, b) => Vector3.Distance(a, b) < 1e-4f);
        // The corners go start left, start right, end left, end right. Both triangles are wound so
        // that their normals point up; swapping two indices would turn the road face down.
        Assert.Equal([0, 2, 1, 2, 3, 1], road.Triangles);
        Assert.Same(road, go.Get<MeshCollider>()!.Mesh);

        // one cone at each end corner, left first; none at the start
        var cones = w.Cones();
        Assert.Equal(2, cones.Count);
        Near(new Vector3(-2.5f, 0.05f, -138), cones[0].Transform.Position);
        Near(new Vector3(2.5f, 0.05f, -138), cones[1].Transform.Position);
        Assert.All(cones, c => Assert.Equal(Objs5.StatusStanding, c.Status));
        // The sort moves the road piece to the front and, being stable, leaves the cones in the
        // order in which they were added.
        Assert.Equal([go, cones[0].Object, cones[1].Object], w.Builder.road.OrderBy(o => o == go ? 0 : 1));

        var wall = MeshOf(go.FindChild("kabe")!);
        Assert.Equal("RoadKabe000", wall.Name);
        Assert.Null(go.FindChild("kabe")!.Get<MeshCollider>());
        // The wall hangs 10 below the road and ends level with it, so it never stands up beside
        // the car.
        Assert.Equal((new Vector3(-2.5f, -10, -153), new Vector3(2.5f, 0, -138)), wall.Bounds);
        // start cap, both side walls, end cap: each panel faces out of the piece
        Assert.Equal(4 + 8 + 4, wall.Vertices.Length);
        Assert.Equal(6 + 12 + 6, wall.Triangles.Length);
        var centre = new Vector3(0, -5, -145.5f);
        var v = wall.Vertices;
        var t = wall.Triangles;
        var facing = new List<Vector3>();
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges gives the side a triangle faces, so its winding is
            // checked and not only its place. Facing away from the piece's centre means facing
            // out.
            var n = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            var mid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3;
            Assert.True(Vector3.Dot(n, mid - centre) > 0, $"wall triangle {i / 3} faces into the piece");
            facing.Add(n);
        }
        // Two triangles to a panel, in the order start, left, right, end.
        Assert.Equal([-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitZ],
            facing, (a, b) => Vector3.Distance(a, b) < 1e-4f);
        // the side walls run along x = ±2.5 only
        Assert.All(v[4..12], p => Assert.Equal(2.5f, MathF.Abs(p.X), 4));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Piece_WallAndMarkingOnlyWithTheirChildren_RoadColliderAndConesAlways(bool kabe, bool line)
    {
        var w = new MazeRoadWorld();
        var go = w.Piece(P(0, 0), P(11, 0), kabe, line);
        // A missing child gives false, as does one without a mesh, so both sides agree only if the
        // wall is built exactly when its child exists.
        Assert.Equal(kabe, go.FindChild("kabe") is { } k && k.Get<MeshView>()!.Mesh is not null);
        Assert.Equal(line, go.FindChild("line") is { } l && l.Get<MeshView>()!.Mesh is not null);
        Assert.Equal(4, MeshOf(go).Vertices.Length);
        Assert.NotNull(go.Get<MeshCollider>()!.Mesh);
        Assert.Equal(2, w.Cones().Count);
        w.Host.Frame();
        // The ray comes down 2 beside the centre line, inside the half width of 2.5. Cones are
        // triggers and are left out, so only the road can answer.
        Assert.True(w.Host.Scene.Physics.Raycast(new Ray(new Vector3(5, 1, 2), -Vector3.UnitY), 5f, out var hit, hitTriggers: false));
        Assert.Same(go, hit.Object);
    }

    [Fact]
    public void Piece_11Long_DashesAt1To10()
    {
        var w = new MazeRoadWorld();
        w.Host.Random.Script(0.9, 0.9, 0.9);
        var go = w.Piece(P(-2.5f, 0), P(8.5f, 0));
        var dashes = MeshOf(go.FindChild("line")!);
        Assert.Equal(10 * 4, dashes.Vertices.Length);
        // Dash k starts 0.15 before the distance k: the first at x = -1.65 and the tenth at 7.35.
        // There is none at 0 or at 11, the two ends of the piece.
        for (var k = 1; k <= 10; k++) Near(new Vector3(-2.5f + k - 0.15f, 0, 0.05f), dashes.Vertices[4 * (k - 1)]);
    }

    [Fact]
    public void AllClear_RemovesTheConesWithTheRoadPieces()
    {
        var w = new MazeRoadWorld();
        w.Piece(EntryStart, EntryEnd);
        w.Piece(P(0, -138), P(0, -132));
        w.Host.Frame();
        Assert.Equal(4, w.Cones().Count);
        w.Builder.allClear();
        w.Host.Frame();
        Assert.Empty(w.Cones());
        Assert.Empty(w.Builder.road);
        Assert.DoesNotContain(w.Host.Scene.Objects, o => o.Name == "Load");
        // The ray falls where the entry piece lay, so the collider must be gone along with the
        // mesh.
        Assert.False(w.Host.Scene.Physics.Raycast(new Ray(new Vector3(0, 1, -140), -Vector3.UnitY), 5f, out _));
    }
}
