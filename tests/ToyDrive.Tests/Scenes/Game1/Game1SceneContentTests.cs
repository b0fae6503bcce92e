/*
 * Builds the scene through Game1Kit and checks its contents against what the game scripts rely on:
 * button method names, tags and components on the templates, and names and layers of the cockpit
 * pieces. The first three tests look at the scene as built. The last two go on to the overhead
 * view, call a car and enter its view, in that order, because the cockpit stays parked out of
 * sight until a car is driven. They then project the pieces to pixels and compare them with the
 * window and the banner height.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1SceneContentTests
{
    [Fact]
    public void Buttons_EveryMethodTheyCall_ExistsOnTheController()
    {
        var k = new Game1Kit();
        var buttons = k.Host.Scene.FindComponents<cnvButtons>();
        Assert.True(buttons.Count >= 7 + 9);
        foreach (var b in buttons)
            foreach (var name in new[] { b.MethodName, b.MethodNameEnd }.Where(n => n.Length > 0))
            {
                // The lookup gets the kind of argument as well as the name: 0 for a button that
                // has toggles or is forced to hand over a toggle value, and null for the others.
                object? arg = b.tgls.Count > 0 || b.forceTglValueRetCall ? 0 : null;
                Assert.True(MethodCall.Find(typeof(Controller), name, arg) is not null, $"{b.Object.Name} calls a missing {name}");
            }
        var pager = k.Host.Scene.FindComponent<cnvToggleHelp>()!;
        Assert.NotNull(MethodCall.Find(typeof(Controller), pager.MethodNameEnd, 0));
    }

    [Fact]
    public void Templates_CarsHousesTreesAndRoads_CarryWhatTheGameLooksFor()
    {
        var k = new Game1Kit();
        var info = k.Info;
        Assert.True(info.ObjCar.Length >= 18);
        foreach (var t in info.ObjCar)
        {
            // The copy is destroyed at the end of its own pass, so cars do not pile up at the
            // shared spawn point.
            var car = k.Host.Scene.Instantiate(t, new Vector3(0, 0, 200), Quaternion.Identity);
            Assert.Equal("CarBody", car.Tag);
            Assert.NotNull(car.Get<Cars>());
            Assert.False(car.Get<Collider>()!.IsTrigger);
            Assert.True(car.Get<Rigidbody>()!.IsKinematic);
            k.Host.Scene.Destroy(car);
        }
        foreach (var t in info.ObjHouse.Concat(info.ObjTree))
        {
            var o = k.Host.Scene.Instantiate(t, new Vector3(0, 0, 200), Quaternion.Identity);
            Assert.NotNull(o.Get<Objs>());
            Assert.True(o.Get<Collider>()!.IsTrigger);
            k.Host.Scene.Destroy(o);
        }
        Assert.All(info.ObjTree, t => Assert.True(k.Host.Scene.Instantiate(t).Get<Objs>()!.isTree));
        foreach (var t in k.C.preRoad)
        {
            var road = k.Host.Scene.Instantiate(t);
            Assert.Equal("Road", road.Tag);
            Assert.NotNull(road.FindChild("line"));
        }
        Assert.Equal(4, info.outLTRB.Length);
        // The tree and road copies were not destroyed, so this frame runs with them still in the
        // scene.
        k.Host.Frame();
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Cockpit_PiecesAreNamedForTheTouchRayAndLiveOnALayerNoFieldRaySees()
    {
        var k = new Game1Kit();
        var c = k.C;
        Assert.True(c.cam3!.Orthographic);
        foreach (var (piece, name) in new[] { (c.cam3Handle!, "handle"), (c.cam3Accel!, "accel"), (c.cam3Brake!, "brake") })
        {
            Assert.Equal(name, piece.Name);
            Assert.NotNull(piece.Get<Collider>());
            // A layer is one bit of a mask, so layer 5 would be tested with 1 << 5 = 32. The bit
            // has to be missing from the ground mask and the main camera's mask but present in the
            // cockpit mask, or a touch on the wheel could also count as a touch on the field.
            Assert.Equal(0, c.groundLayerMask & (1 << piece.Layer));
            Assert.NotEqual(0, c.cockpitLayerMask & (1 << piece.Layer));
            Assert.Equal(0, c.cam!.CullingMask & (1 << piece.Layer));
        }
        // parked out of the overlay's view until a car is driven
        Assert.Equal(new Vector3(0, -13, 0), c.cam3BasePoint!.Transform.LocalPosition);
        Assert.True(c.cam3BasePointPos.Y > 0.5f, "the shown panel leaves room for the banner");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(400, 800)]
    public void CockpitPieces_AtAnyWindowShape_StayOnScreenAboveTheBanner(int width, int height)
    {
        var k = new Game1Kit(width: width, height: height).ToOverhead();
        k.EnterCarView(k.CallCar(new Vector3(2, 0, 3)));
        // The wait gives the panel time to come up from its parked place before its pixels are
        // read.
        k.Host.RunSeconds(1.2f);
        foreach (var piece in new[] { k.C.cam3Handle!, k.C.cam3Accel!, k.C.cam3Brake! })
        {
            var p = k.CockpitPixel(piece);
            Assert.InRange(p.X, 0, width);
            // Pixel Y counts up from the bottom edge, so the banner's height is the lower limit.
            Assert.InRange(p.Y, AndroidInfo.getAdSize(), height);
        }
        k.Host.ThrowIfErrors();
    }

    // the lowest screen pixel of every mesh under a cockpit piece, seen through the overlay camera
    private static float LowestPixel(Game1Kit k, SceneObject piece)
    {
        // Vertices go from mesh space to world space and then through the overlay camera. The
        // result stays at float.MaxValue if the piece has no mesh below it.
        var low = float.MaxValue;
        foreach (var view in piece.GetAllInChildren<MeshView>())
            foreach (var v in view.Mesh!.Vertices)
                low = Math.Min(low, k.C.cam3!.WorldToScreenPoint(view.Transform.TransformPoint(v)).Y);
        return low;
    }

    [Theory]
    [InlineData(1280, 400)]
    [InlineData(900, 360)]
    public void Cockpit_AfterAResizeToAWideShortWindow_StaysAboveTheBanner(int width, int height)
    {
        var k = new Game1Kit().ToOverhead();
        k.EnterCarView(k.CallCar(new Vector3(2, 0, 3)));
        k.Host.RunSeconds(1.2f);
        // The panel is already up when the window changes, so this covers its placement being
        // worked out again, where the test above covers only the shape at the start.
        k.Host.Screen.Resize(width, height);
        k.Host.RunSeconds(0.5f);
        // The speed display is measured from its parent, so meshes beside it count too. Whole
        // meshes are checked here, because a piece's own point can clear the banner while its
        // lower rim does not.
        foreach (var piece in new[] { k.C.cam3Handle!, k.C.cam3Accel!, k.C.cam3Brake!, k.C.cam3Speed!.Parent! })
            Assert.True(LowestPixel(k, piece) >= AndroidInfo.getAdSize(), $"{piece.Name} reaches down to {LowestPixel(k, piece)} px");
        k.Host.ThrowIfErrors();
    }
}
