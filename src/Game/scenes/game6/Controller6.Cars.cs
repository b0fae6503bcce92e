using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The five cars: made from distinct templates, the car view handing the wheel from car to car,
// the move of every car once per frame, and the driven car bumping the others away.
public sealed partial class Controller6
{
    // the driven car pushes an overlapping car away at this speed, units per second
    public const float BumpSpeed = 30f;
    // cars nearer than this to the water pistol are offered to it
    public const float WaterRange = 10f;
    // template draws before a used one is taken again
    private const int CarTypeDraws = 100;

    /// <summary>Where the four computer cars start, in list order after the player car at the origin.</summary>
    public static readonly Vector3[] ComputerStarts =
        [new(20, 0.1f, 20), new(20, 0.1f, -20), new(-20, 0.1f, 20), new(-20, 0.1f, -20)];

    private readonly List<int> _usedCarTypes = new();

    private void MakeCars()
    {
        _usedCarTypes.Clear();
        if (ginfo is null || ObjCar.Length == 0) return;
        touchCar = NewCar(true, new Vector3(0, 0.1f, 0));
        foreach (var p in ComputerStarts) NewCar(false, p);
    }

    private Cars6? NewCar(bool player, Vector3 p)
    {
        var car = Instantiate(ObjCar[getCarType()], Vector3.Zero, Quaternion.Identity).Get<Cars6>();
        if (car is null) return null;
        cars.Add(car);
        car.InitG6(ginfo!, player, p);
        return car;
    }

    /// <summary>A template index not yet used in this room; after 100 draws on used ones, the last draw.</summary>
    public int getCarType()
    {
        var n = 0;
        for (var i = 0; i < CarTypeDraws; i++)
        {
            n = Random.Range(0, ObjCar.Length);
            if (_usedCarTypes.Contains(n)) continue;
            _usedCarTypes.Add(n);
            return n;
        }
        return n;
    }

    /// <summary>
    /// The car view button: the wheel goes on to the next car in the list. The car left behind drives
    /// on by itself; the camera keeps its boom length.
    /// </summary>
    private void CarViewStep()
    {
        if (!isBtnCarView) return;
        isBtnCarView = false;
        if (cars.Count == 0) return;
        DetachRig();
        touchCar?.EndPlayer();
        BtnCarViewPos++;
        if (BtnCarViewPos >= cars.Count || BtnCarViewPos < 0) BtnCarViewPos = 0;
        touchCar = cars[BtnCarViewPos];
        touchCar.StartPlayer();
        camManR = Angles.Euler(25, 0, 0);
        if (cameraMan2 is not null) camMan2V = cameraMan2.Transform.LocalPosition;
        AttachRig(touchCar);
        CamSpeedMove = CamSpeedRoll = 0;
    }

    /// <summary>Moves every car once, offering the near ones to the water pistol; the index of the driven car, or -1.</summary>
    private int MoveCars()
    {
        var driven = -1;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            car.Move();
            if (car.isPlayer == Cars6.RolePlayer) driven = i;
            if (csWater is not null && Vector3.Distance(car.Transform.Position, csWater.Transform.Position) < WaterRange)
                csWater.SetTarget(car, i);
        }
        return driven;
    }

    /// <summary>Cars that overlap the driven car are pushed straight away from it, unless they are hopping.</summary>
    private void Bumps(Cars6 driven)
    {
        var from = driven.Transform.Position;
        foreach (var car in cars)
        {
            if (car == driven || car.isJumping) continue;
            var d = car.Transform.Position - from;
            if (d.Length() >= car.Car_R + driven.Car_R) continue;
            // two cars on exactly the same spot have no direction between them: push along the car's own heading
            var away = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : car.Transform.Forward;
            car.AddBoundForce(away * BumpSpeed);
        }
    }
}
