/*
 * Checks the five cars of game 6: where they start, how the car view button passes the wheel on,
 * and who is pushed when two overlap. Each test loads the room through Game6Kit, and those that
 * need moving cars skip the opening with ToDriving. The bump tests then place cars by hand, run
 * frames and read BoundVec, the push a car has received. The driven car is the one whose isPlayer
 * is RolePlayer, and touchCar must point to the same one; at the start it is the first in the
 * list.
 */
using System.Numerics;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game6;

public class Game6CarsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Start_FiveCars_FromFiveDifferentTemplatesAtTheirCorners(int seed)
    {
        var k = new Game6Kit(seed);
        Assert.Equal(5, k.Cars.Count);
        Assert.Equal(5, k.Cars.Select(c => c.Object.Name).Distinct().Count());
        Assert.Same(k.Cars[0], k.C.touchCar);
        Assert.Equal(new Vector3(0, 0.1f, 0), k.Cars[0].Transform.Position);
        Assert.Equal(Controller6.ComputerStarts, k.Cars.Skip(1).Select(c => c.Transform.Position));
        Assert.Equal([Cars6.RolePlayer, Cars6.RoleComputer, Cars6.RoleComputer, Cars6.RoleComputer, Cars6.RoleComputer],
            k.Cars.Select(c => c.isPlayer));
    }

    [Fact]
    public void CarViewButton_PressedSixTimes_HandsTheWheelRoundTheFiveCarsInListOrder()
    {
        var k = new Game6Kit().ToDriving();
        // A copy of the list, so that the expected order stays that of the start whatever the
        // presses do.
        var cars = k.Cars.ToList();
        for (var press = 1; press <= 6; press++)
        {
            var left = k.C.touchCar!;
            k.Press(k.C.btnCarView!);
            // The fifth press comes back to car 0 and the sixth reaches car 1, which covers the
            // wrap at the end of the list.
            var now = cars[press % 5];
            Assert.Same(now, k.C.touchCar);
            Assert.Equal(press % 5, k.C.BtnCarViewPos);
            Assert.Single(cars, c => c.isPlayer == Cars6.RolePlayer);
            Assert.Equal(Cars6.RolePlayer, now.isPlayer);
            // the chase rig rides on the new car
            Assert.Same(now.Object, k.C.cameraMan!.Parent);
            // the car left behind drives on by itself
            var at = left.Transform.Position;
            k.Host.RunSeconds(0.3f);
            Assert.NotEqual(at, left.Transform.Position);
        }
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void CarViewButton_FormerPlayerCar_SpeedsUpToTwentyAsAComputerCar()
    {
        var k = new Game6Kit().ToDriving();
        var first = k.Cars[0];
        k.Press(k.C.btnCarView!);
        k.Host.RunSeconds(3.5f);
        Assert.Equal(Cars6.RoleComputer, first.isPlayer);
        // Compared without tolerance: the speed has to land on 20 within the 3.5 s, not just come
        // near it.
        Assert.Equal(20f, first.MoveSpeed);
    }

    [Fact]
    public void Bumps_ComputerCarOverlappingTheDrivenCar_IsPushedStraightAwayAtThirty()
    {
        var k = new Game6Kit().ToDriving();
        var driven = k.Cars[0];
        var other = k.Cars[1];
        driven.MoveSpeed = 0;
        driven.Transform.Position = new Vector3(0, 0, 0);
        // 0.5 from the driven car, in the direction (0.6, 0, 0.8), so a push of 30 is about (18,
        // 0, 24). Both speeds are 0 to keep driving out of the result.
        other.Transform.Position = new Vector3(0.3f, 0, 0.4f);
        other.MoveSpeed = 0;
        k.Host.Frame();
        var away = Vector3.Normalize(other.Transform.Position - driven.Transform.Position);
        Assert.Equal(30f, other.BoundVec.Length(), 3);
        // The direction is taken from the positions after the frame, when the cars may have
        // shifted a little, hence a limit just under 1.
        Assert.True(Vector3.Dot(Vector3.Normalize(other.BoundVec), away) > 0.999f);
        // the driven car itself is never pushed
        Assert.Equal(Vector3.Zero, driven.BoundVec);
        k.Host.RunSeconds(1f);
        Assert.True(Vector3.Distance(other.Transform.Position, driven.Transform.Position) > other.Car_R + driven.Car_R);
    }

    [Fact]
    public void Bumps_HoppingCarOverTheDrivenCar_IsNotPushed()
    {
        var k = new Game6Kit().ToDriving();
        var driven = k.Cars[0];
        var other = k.Cars[2];
        driven.MoveSpeed = 0;
        driven.Transform.Position = Vector3.Zero;
        other.Transform.Position = new Vector3(0.2f, 0, 0);
        // The hop must begin before the next frame, or the overlap would count as a bump.
        other.Jumping();
        k.Host.RunSeconds(0.5f);
        // Shows that the hop still lasts after half a second; without this, a zero push would
        // prove nothing.
        Assert.True(other.isJumping);
        Assert.Equal(Vector3.Zero, other.BoundVec);
    }

    [Fact]
    public void Bumps_TwoComputerCarsOverlapping_PushNobody()
    {
        var k = new Game6Kit().ToDriving();
        // The driven car is moved far off, since an overlap with it would cause a push of its own.
        k.Cars[0].Transform.Position = new Vector3(-10, 0, -10);
        k.Cars[3].Transform.Position = new Vector3(10, 0, 10);
        k.Cars[4].Transform.Position = new Vector3(10.2f, 0, 10);
        k.Host.Frame();
        Assert.Equal(Vector3.Zero, k.Cars[3].BoundVec);
        Assert.Equal(Vector3.Zero, k.Cars[4].BoundVec);
    }
}
