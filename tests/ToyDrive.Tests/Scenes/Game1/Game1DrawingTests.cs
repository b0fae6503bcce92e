/*
 * Draws strokes with simulated fingers in the overhead view and checks what they leave behind: a
 * road object, a coloured preview, or nothing. Each test builds its own Game1Kit and calls
 * ToOverhead first, because the kit turns world points into pixels through the overhead camera.
 * The tests run frames between touch steps so that the controller sees the stroke grow, then read
 * its state through lm and ll or look for road objects in the scene.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1DrawingTests
{
    [Fact]
    public void Stroke_Released_BecomesLoad01WithRoadMeshAndColliderAndTheTrailRunsOut()
    {
        var k = new Game1Kit().ToOverhead();
        // The ends lie about 24.7 units apart, which at the default step of 1.6 gives 16 segments,
        // so the stroke has 17 points.
        k.Line(new Vector3(-12, 0, -3), new Vector3(12, 0, 3));
        var road = Assert.Single(k.Roads());
        Assert.Equal("Load01", road.Name);
        Assert.Equal("Road", road.Tag);
        var mesh = road.Get<MeshView>()!.Mesh!;
        Assert.StartsWith("Road", mesh.Name);
        Assert.True(mesh.Vertices.Length >= 8);
        Assert.Same(mesh, road.Get<MeshCollider>()!.Mesh);
        Assert.True(road.FindChild("line")!.Get<MeshView>()!.Mesh!.Vertices.Length > 0, "no centre marking");
        // a ray straight down meets the new road
        var hits = k.Host.Scene.Physics.RaycastAll(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), 10f);
        Assert.Contains(hits, h => h.Object == road);
        Assert.Empty(k.C.ll!.Points);
        var trail = k.Host.Scene.FindComponent<particle_touchLineRenderer>()!.Object;
        Assert.True(k.Host.RunUntil(() => trail.IsDestroyed, 3f), "the trail never ran out");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Stroke_SecondFingerJoinsMidway_IsDroppedAndTheReleasePlacesNothing()
    {
        var k = new Game1Kit().ToOverhead();
        var input = k.Input;
        input.FingerDown(0, k.Pixel(new Vector3(-10, 0, 0)));
        k.Host.Frame();
        for (var x = -8; x <= 0; x += 2)
        {
            input.FingerMove(0, k.Pixel(new Vector3(x, 0, 0)));
            k.Host.Frame();
        }
        // More than two points must be held before the second finger lands, or the zero count
        // below would not show that a stroke was dropped.
        Assert.True(k.C.lm!.getTouchCount() > 2);
        input.FingerDown(1, k.Pixel(new Vector3(6, 0, 0)));
        k.Host.Frame();
        input.FingerMove(0, k.Pixel(new Vector3(-2, 0, 0)));
        input.FingerMove(1, k.Pixel(new Vector3(8, 0, 0)));
        k.Host.Frame();
        Assert.Equal(0, k.C.lm!.getTouchCount());
        Assert.Empty(k.C.ll!.Points);
        // Both fingers are lifted before the last checks, because the release is the moment at
        // which a stroke could still become a road.
        input.FingerUp(1);
        input.FingerUp(0);
        k.Host.RunSeconds(0.5f);
        Assert.Empty(k.Roads());
        Assert.Single(k.C.cars);
        Assert.Equal(0, k.C.isPinch);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Preview_StrokeClosingOnItself_TurnsYellowToRed()
    {
        var k = new Game1Kit().ToOverhead();
        var input = k.Input;
        // The points lie 30 degrees apart on a circle of radius 5, so ring[5] is at 150 degrees
        // and ring[12] falls on ring[0] again, which closes the loop.
        var ring = Enumerable.Range(0, 14).Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 12) * 5, 0, MathF.Sin(i * MathF.Tau / 12) * 5)).ToArray();
        input.FingerDown(0, k.Pixel(ring[0]));
        k.Host.Frame();
        for (var i = 1; i < 6; i++) { input.FingerMove(0, k.Pixel(ring[i])); k.Host.Frame(); }
        Assert.Equal(Color.Blue, k.C.ll!.StartColor);
        for (var i = 6; i < 13; i++) { input.FingerMove(0, k.Pixel(ring[i])); k.Host.Frame(); }
        Assert.Equal(Color.Yellow, k.C.ll!.StartColor);
        Assert.Equal(Color.Red, k.C.ll!.EndColor);
        input.FingerUp(0);
        k.Host.RunSeconds(0.2f);
        Assert.Single(k.Roads());
    }

    [Fact]
    public void EraseRoads_FromTheMenu_RemovesEveryRoadAndKeepsCars()
    {
        var k = new Game1Kit().ToOverhead();
        k.Line(new Vector3(-12, 0, 0), new Vector3(12, 0, 0));
        k.Line(new Vector3(0, 0, -10), new Vector3(0, 0, 10));
        Assert.Equal(["Load01", "Load02"], k.Roads().Select(r => r.Name).Order());
        k.Press(k.C.btnMenu!);
        k.C.PushMenuBtnEraseRoad(0);
        k.C.PushMenuBtnBack(0);
        k.Host.Frame();
        Assert.Empty(k.Roads());
        // With MaxLine back at 0 the road drawn below is named Load01, not Load03.
        Assert.Equal(0, k.C.lm!.MaxLine);
        Assert.Single(k.C.cars);
        // numbering goes on in the names of later roads, counted from the lines now on the field
        k.Line(new Vector3(-12, 0, 5), new Vector3(12, 0, 5));
        Assert.Equal("Load01", Assert.Single(k.Roads()).Name);
        k.Host.ThrowIfErrors();
    }
}
