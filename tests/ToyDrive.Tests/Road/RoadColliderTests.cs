/*
 * Checks built roads through the physics: a ray cast straight down must hit the road surface and
 * nothing beside it. RoadWorld supplies the scene, line manager and builder. A frame is run after
 * building or clearing and before the ray, so the result is what physics sees by then.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using static ToyDrive.Tests.Road.RoadWorld;

namespace ToyDrive.Tests.Road;

public class RoadColliderTests
{
    [Theory]
    // on the road: the centre, a lane, near an edge, and in the corner triangles of the bend
    [InlineData(0f, 1.5f, true)]
    [InlineData(-0.7f, 4.5f, true)]
    [InlineData(1.3f, 0.2f, true)]
    [InlineData(-1.0f, 6.7f, true)]
    [InlineData(-0.5f, 7.1f, true)]
    [InlineData(4.5f, 6.7f, true)]
    // beside it
    [InlineData(1.6f, 1.5f, false)]
    [InlineData(-2f, 3f, false)]
    [InlineData(4.5f, 4.4f, false)]
    [InlineData(-1.2f, 6.9f, false)]
    public void BuiltRoad_DownwardRayHitsTheSurfaceOnlyWhereTheRoadIs(float x, float z, bool hits)
    {
        // The road reaches 1.4 to each side and bends at (0, 6). Its outer corner is cut by two
        // triangles, so (-1.2, 6.9) misses, though a square corner would have covered it.
        var w = new RoadWorld();
        var go = w.Holder();
        w.Builder.MakeRoad(go, w.Line(P(0, 0), P(0, 3), P(0, 6), P(3, 6), P(6, 6)));
        w.Host.Frame();
        var ray = new Ray(new Vector3(x, 0.1f, z), -Vector3.UnitY);
        Assert.Equal(hits, w.Host.Scene.Physics.Raycast(ray, 5f, out var hit));
        if (!hits) return;
        Assert.Same(go, hit.Object);
        Assert.Equal("Road", hit.Object.Tag);
        // The ray starts at height 0.1, so this distance puts the surface at height 0.
        Assert.Equal(0.1f, hit.Distance, 3);
        Near(Vector3.UnitY, hit.Normal, 1e-3f);
    }

    [Fact]
    public void AllClear_RoadsNoLongerStopRays()
    {
        var w = new RoadWorld();
        w.Builder.MakeRoad(w.Holder(), w.Line(P(0, 0), P(0, 3), P(0, 6)));
        w.Host.Frame();
        var ray = new Ray(new Vector3(0, 1, 3), -Vector3.UnitY);
        // The hit before clearing shows that the later miss comes from allClear and not from a
        // badly aimed ray.
        Assert.True(w.Host.Scene.Physics.Raycast(ray, 5f, out _));
        w.Builder.allClear();
        w.Host.Frame();
        Assert.False(w.Host.Scene.Physics.Raycast(ray, 5f, out _));
    }
}
