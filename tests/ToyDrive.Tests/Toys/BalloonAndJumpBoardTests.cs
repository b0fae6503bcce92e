/*
 * Tests two toys, the balloon that pushes a car away and the jump board that throws it into a high
 * hop. ToyRoomKit supplies the room and the cars; a toy is placed from its template and needs Init
 * with the room's info before any car touches it. Touch and Leave bring a car into and out of
 * contact, and the tests then read the car's push or hop and the board's Status.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Toys;

public class BalloonAndJumpBoardTests
{
    private static (ToyRoomKit Kit, Objs6_ballon Balloon) Balloon()
    {
        var k = new ToyRoomKit();
        var b = k.Place(Game6Templates.Balloons()[0], new Vector3(5, 0, 5)).Get<Objs6_ballon>()!;
        b.Init(k.Info);
        k.Host.Frame();
        return (k, b);
    }

    [Fact]
    public void Balloon_Touched_PushesTheCarStraightAwayAtTwentyWithStarsEveryTime()
    {
        var (k, balloon) = Balloon();
        var car = k.ParkedCar();
        for (var touch = 1; touch <= 2; touch++)
        {
            // Arms the room for effect 15 before each touch, so the single channel 2 shot counted
            // below belongs to that touch.
            k.OnlyToySound(15);
            // The car is 1.8 units from the balloon on the -z side, so the direction away is (0,
            // 0, -1), and times 20 that gives (0, 0, -20).
            k.Touch(car, new Vector3(5, 0, 3.2f));
            Assert.Equal(new Vector3(0, 0, -20), car.BoundVec);
            Assert.Equal(1, k.Channel2Shots);
            Assert.Equal(touch, k.Host.Scene.Objects.Count(o => o.Name == "balloon stars" && !o.IsDestroyed));
            // Clearing the push and leaving make the second round a new contact that must set the
            // push again.
            car.BoundVec = Vector3.Zero;
            k.Leave(car);
        }
        Assert.Equal(new Vector3(5, 0, 5), balloon.Transform.Position);
    }

    [Fact]
    public void Balloon_CarExactlyAboveItsMiddle_IsStillPushedLevelAtTwenty()
    {
        var (k, _) = Balloon();
        var car = k.ParkedCar();
        // Straight above the middle there is no sideways offset to push along, so the direction is
        // drawn at random. A scripted 0.5 means half a turn from +z, which is -z.
        k.Host.Random.Script(0.5);
        k.Touch(car, new Vector3(5, 1, 5));
        Assert.Equal(0f, car.BoundVec.Y);
        Assert.Equal(20f, car.BoundVec.Length(), 3);
        // half-way round from +z
        Assert.True(car.BoundVec.Z < -19.9f, $"{car.BoundVec}");
    }

    [Fact]
    public void JumpBoard_Touched_HopsTheCarHighWhileTheBoardRisesWobblesAndComesDown()
    {
        var k = new ToyRoomKit();
        var board = k.Place(Game6Templates.JumpBoards()[0], new Vector3(5, 0, 5)).Get<Objs6_jump>()!;
        board.Init(k.Info);
        var car = k.Car(player: false, new Vector3(-30, 0, -30), start: true);
        car.MoveSpeed = 0;
        // Speed 0 with a tiny top speed keeps a started car practically where it is put, so that
        // only the board moves it.
        car.MoveSpeedMax = 0.0001f;
        k.OnlyToySound(8);
        car.Transform.Position = new Vector3(5, 0, 3);
        var states = new List<int>();
        var top = 0f;
        for (var i = 0; i < 3 * 60; i++)
        {
            k.Host.Frame();
            // Noting a status only when it changes turns 180 frames into the plain order of the
            // board's stages.
            if (states.Count == 0 || states[^1] != board.Status) states.Add(board.Status);
            top = MathF.Max(top, board.Transform.Position.Y);
        }
        Assert.True(car.JumpType == Cars6.JumpHigh, "the car made no high hop");
        Assert.Equal(1, k.Channel2Shots);
        Assert.Equal([20, 21, 22, 23, 24, 25], states);
        Assert.Equal(1f, top, 4);
        Assert.Equal(new Vector3(5, 0, 5), board.Transform.Position);
    }

    [Fact]
    public void JumpBoard_CarTouchingDuringTheThreeSecondRest_DoesNotHop()
    {
        var k = new ToyRoomKit();
        var board = k.Place(Game6Templates.JumpBoards()[0], new Vector3(5, 0, 5)).Get<Objs6_jump>()!;
        board.Init(k.Info);
        var first = k.ParkedCar();
        k.Touch(first, new Vector3(5, 0, 3));
        Assert.True(first.isJumping);
        Assert.True(k.Host.RunUntil(() => board.Status == Objs6_jump.StatusResting, 3f));
        // This stays inside the three-second rest, so the second car arrives while the board is
        // still out of action.
        k.Host.RunSeconds(2.5f);
        var second = k.ParkedCar();
        k.Touch(second, new Vector3(5, 0, 7));
        Assert.False(second.isJumping);
        Assert.True(k.Host.RunUntil(() => board.Status == Objs6_jump.StatusReady, 1f));
        // The car has to leave first, so that the next Touch counts as a new contact with a board
        // that is ready again.
        k.Leave(second);
        k.Touch(second, new Vector3(5, 0, 7));
        Assert.True(second.isJumping);
    }
}
