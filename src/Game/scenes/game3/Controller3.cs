using System.Numerics;

namespace ToyDrive.Game;

/// <summary>
/// Scene controller of "game3": the child drives the police car among 24 toy cars that drive out from
/// the middle and swerve away. Every car the police car touches is knocked into the air and removed
/// when its jump is over; when none is left the ending window offers a retry or the title.
/// </summary>
public sealed class Controller3 : FreeSteeringController
{
    public const int _MaxCars = 30;
    /// <summary>Toy cars of one play, one every 15° round the police car.</summary>
    public const int EnemyCount = 24;

    // the camera starts 40 behind and high, circles once while closing in, and ends 8 behind at 20°
    private static readonly FlyAroundPlan Plan = new(
        StartPitch: 20f, StartBoom: -40f,
        HoldTime: 2.0f,
        OrbitTime: 5.0f, OrbitBoomRate: 4.6f, OrbitPitchRate: -2f, OrbitYawRate: 72f,
        CloseTime: 2.5f, CloseBoomRate: 3.6f, ClosePitchRate: 4f,
        EndPitch: 20f, EndBoom: -8f);

    protected override FlyAroundPlan Flight => Plan;
    protected override string FirstHelpKey => "StartUpFirst03";

    protected override void SetUpPlay()
    {
        touchCar = NewCar(PoliceTemplate);
        if (ginfo is null) return;
        touchCar?.InitPlayer(ginfo);
        for (var no = 0; no < EnemyCount; no++) NewCar(DrawNonPoliceTemplate())?.InitEnemy(ginfo, no, EnemyCount, no * 15f);
    }

    /// <summary>Every car moves; cars the police car touches jump; finished jumps leave; the last one gone ends the play.</summary>
    protected override void TrafficPass()
    {
        MoveAll();
        if (touchCar is null) return;
        var at = touchCar.Transform.Position;
        for (var i = 1; i < cars.Count; i++)
        {
            var car = cars[i];
            if (!car.isJumping && Vector3.Distance(car.Transform.Position, at) < car.Car_R + touchCar.Car_R) car.Jumping();
        }
        for (var i = cars.Count - 1; i >= 1; i--)
        {
            if (!cars[i].isEnd) continue;
            Destroy(cars[i].Object);
            cars.RemoveAt(i);
        }
        if (cars.Count != 1) return;
        isBtnEnding = true;
        StopMusicForTheEnd();
        ShowEnding(cnvEnding, 0);
    }
}
