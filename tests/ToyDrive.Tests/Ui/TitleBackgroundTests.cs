/*
 * Checks the title screen's moving cars and its board by stepping a headless scene frame by frame.
 * Each test builds its own scene, with a camera of half-height 6 on a 1280 × 720 screen and a
 * fixed random seed, so a run can be repeated. The car tests call FirstView after one frame,
 * except the one that checks the ten-second wait without it, then watch the go field of the
 * animation to see when a new car was made.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Ui;

public class TitleBackgroundTests
{
    private static (UiKit Kit, BackAnimation Anim, Camera Cam) Background(int seed = 3)
    {
        var kit = new UiKit();
        kit.Host.Random.Seed(seed);
        var cam = kit.Scene.CreateObject("cam").Add<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 6;
        var anim = kit.Scene.CreateObject("anim").Add<BackAnimation>();
        anim.cam = cam;
        anim.Cars = [new Prefab("car", s => s.CreateObject("car"))];
        return (kit, anim, cam);
    }

    private static List<carmove> Cars(UiKit kit) => kit.Scene.FindComponents<carmove>();

    [Fact]
    public void WithoutFirstView_TheFirstCarComesAfterTenSeconds()
    {
        var (kit, _, _) = Background();
        kit.Host.RunSeconds(9.9f);
        Assert.Empty(Cars(kit));
        kit.Host.RunSeconds(0.2f);
        Assert.Single(Cars(kit));
    }

    [Fact]
    public void AfterFirstView_ACarNextFrame_ThenOneEvery0Point4To1Point3Seconds()
    {
        var (kit, anim, _) = Background();
        kit.Host.Frame();
        anim.FirstView();
        kit.Host.Frame();
        Assert.Single(Cars(kit));
        var made = new List<double>();
        var last = anim.go;
        for (var i = 0; i < 60 * 30; i++)
        {
            kit.Host.Frame();
            // A changed reference in go marks a new car, so gaps are measured between frames, not
            // exact moments. The 0.02 s allowance below covers one frame of 1/60 s, and 30 s at
            // the slowest pace of 1.3 s still gives about 23 gaps.
            if (anim.go != last)
            {
                made.Add(kit.Host.Clock.Time);
                last = anim.go;
            }
        }
        var gaps = made.Zip(made.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count > 20);
        Assert.All(gaps, g => Assert.InRange(g, 0.4 - 0.02, 1.3 + 0.02));
    }

    [Fact]
    public void Cars_StartOnTheBandOutsideTheView_AndAreRemovedOnceTheyLeaveIt()
    {
        var (kit, anim, cam) = Background(seed: 11);
        kit.Host.Frame();
        anim.FirstView();
        var halfH = cam.OrthographicSize;
        // Half the width follows the screen's shape: 6 × 1280 / 720 ≈ 10.67, so cars must start at
        // |X| ≈ 12.67 or |Z| = 8.
        var halfW = halfH * 1280 / 720f;
        var starts = new List<Vector3>();
        for (var i = 0; i < 60 * 40; i++)
        {
            var before = anim.go;
            kit.Host.Frame();
            // Read in the very frame the car appears; a frame later it could have moved off the
            // band by more than the 0.001 allowed below.
            if (anim.go != before && anim.go is not null) starts.Add(anim.go.Transform.Position);
            foreach (var c in Cars(kit))
                Assert.True(c.pos.X >= anim.xmin - 0.2f && c.pos.X <= anim.xmax + 0.2f && c.pos.Z >= anim.zmin - 0.2f && c.pos.Z <= anim.zmax + 0.2f);
        }
        Assert.True(starts.Count > 30);
        foreach (var s in starts)
        {
            var onBand = MathF.Abs(MathF.Abs(s.X) - (halfW + 2)) < 1e-3f || MathF.Abs(MathF.Abs(s.Z) - (halfH + 2)) < 1e-3f;
            Assert.True(onBand, $"start {s} is not 2 units beyond a view edge");
            Assert.Equal(1f, s.Y);
        }
        // cars keep crossing and leaving: far fewer alive than made
        Assert.InRange(Cars(kit).Count, 1, starts.Count / 2);
    }

    [Fact]
    public void Board_CoversTheWholeView_WithATenthToSpare()
    {
        var (kit, _, cam) = Background();
        var board = kit.Scene.CreateObject("board");
        var carpet = new Material("carpet", Color.White);
        board.Add(new BackBoard { cam = cam, carpet = carpet, carpetTile = 3f });
        // The view is 21.33 × 12 units; with 0.1 to spare and divided by 10 the scale becomes
        // about 2.143 by 1.21.
        Assert.Equal(new Vector3((2 * 6 * 1280 / 720f + 0.1f) / 10, 1, (12 + 0.1f) / 10), board.Transform.LocalScale);
        kit.Host.Screen.Resize(720, 720);
        kit.Host.Frame();
        // A square screen makes the view 12 × 12, so X now equals Z: 12.1 / 10 = 1.21. This shows
        // that the board follows a resize on the next frame.
        Assert.Equal(1.21f, board.Transform.LocalScale.X, 4);
        // the carpet's tiles stay square in the new shape
        Assert.Equal(new Vector2(4, 4), carpet.MainTextureScale);
    }
}
