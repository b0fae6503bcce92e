/*
 * Traces one touch stroke from pixel to road, printing the ray hit and the controller's touch
 * state after each of the first steps, then checks that a full stroke leaves a single road.
 */
using System.Numerics;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1ProbeTests
{
    [Fact]
    public void Probe()
    {
        var k = new Game1Kit();
        k.Host.RunSeconds(1);
        k.Host.ThrowIfErrors();
        // One second in, the opening is still running, so this mode is read before ToOverhead ends
        // it.
        Assert.Equal(10, k.C.Mode);
        k.ToOverhead();
        var px = k.Pixel(new Vector3(-10, 0, 0));
        var hitOk = k.Host.Scene.Physics.Raycast(k.Cam.ScreenPointToRay(new Vector3(px, 0)), float.PositiveInfinity, out var hit);
        System.Console.WriteLine($"px {px} hit {hitOk} {hit.Point} {hit.Object?.Name} cam {k.Cam.Transform.Position}");
        k.Input.FingerDown(0, px); k.Host.Frame();
        System.Console.WriteLine($"isClick {k.C.isClick} ts {k.C.TouchStatus} n {k.C.lm!.getTouchCount()} mp {k.C.mousePosition}");
        k.Input.FingerMove(0, k.Pixel(new Vector3(-8, 0, 0))); k.Host.Frame();
        System.Console.WriteLine($"isClick {k.C.isClick} ts {k.C.TouchStatus} n {k.C.lm!.getTouchCount()} mp {k.C.mousePosition}");
        // The finger put down above has not been lifted when this stroke begins.
        k.Line(new Vector3(-10, 0, 0), new Vector3(10, 0, 0));
        k.Host.RunSeconds(0.5f);
        Assert.Single(k.Roads());
        k.Host.ThrowIfErrors();
    }
}
