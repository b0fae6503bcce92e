using System.Collections;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Drives the maze like a child would, through the cockpit: skips the opening flight with a tap,
/// presses the accelerator up to <see cref="speed"/>, then holds the steering wheel with one finger
/// and turns it to follow the course's own middle line to the goal, or keeps it straight so the car
/// leaves the road. Used by the scene tests, the benchmarks and the desktop demo.
/// </summary>
public sealed class Game5Autopilot : Component
{
    // the wheel turns this many degrees per degree of heading error
    private const float SteerGain = 3f;
    // the point followed lies this far ahead along the course
    private const float LookAhead = 2.2f;
    // the finger circles the wheel's centre at this distance, in the cockpit's units
    private const float FingerRadius = 0.8f;
    // the cockpit panel has risen into view by then
    private const float PanelRise = 1.1f;

    /// <summary>Top speed to drive at; at or below the start creep the accelerator is not touched.</summary>
    public float speed = 10f / 3f;
    /// <summary>Steer along the course; otherwise the wheel is held straight.</summary>
    public bool followCourse = true;
    /// <summary>Tap the opening flight away instead of watching it.</summary>
    public bool skipFlyAround = true;

    /// <summary>Driving has begun (the wheel is held).</summary>
    public bool isSteering;
    /// <summary>The car has met its end: fallen, or rolled out at the goal.</summary>
    public bool isDone;

    private Controller5? _c;
    private List<Vector3> _path = new();
    private int _segment;
    private float _finger;

    public override void Start()
    {
        _c = Scene.FindComponent<Controller5>();
        if (_c is not null) StartRoutine(Drive());
    }

    private IEnumerator Drive()
    {
        var c = _c!;
        while (c.Mode2 != Controller5.ModeFlyAround || c.mode3 < PlaySceneController.FlyHold) yield return NextFrame;
        if (skipFlyAround) yield return Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f));
        while (c.Mode2 != Controller5.ModeDriving) yield return NextFrame;
        yield return Wait(PanelRise);
        var car = c.touchCar!;
        if (speed > car.MoveSpeed + 0.01f && c.cam3Accel is { } accel)
        {
            Input.FingerDown(0, CockpitPixel(accel.Transform.Position + new Vector3(0, 0.3f, 0)));
            while (car.MoveSpeed < speed && !c.isBtnEndingWait) yield return NextFrame;
            Input.FingerUp(0);
            yield return NextFrame;
            yield return NextFrame;
        }
        _path = c.CoursePath();
        _segment = 0;
        _finger = 90f;
        Input.FingerDown(0, WheelPixel(_finger));
        isSteering = true;
        while (!c.isBtnEndingWait)
        {
            yield return NextFrame;
            var want = followCourse ? WheelFor(car) : 0f;
            // the wheel follows the finger round its centre, from wherever it stands now
            // no more than a quarter turn a frame, so the wheel reads the way the finger went
            _finger += Math.Clamp(want - c.cam3HandleF, -90f, 90f);
            Input.FingerMove(0, WheelPixel(_finger));
        }
        Input.FingerUp(0);
        while (!car.isEnd) yield return NextFrame;
        isDone = true;
    }

    private IEnumerator Tap(Vector2 at)
    {
        Input.FingerDown(0, at);
        yield return NextFrame;
        Input.FingerUp(0);
        yield return NextFrame;
    }

    // the wheel angle that turns the car toward the course a little ahead of it
    private float WheelFor(Cars3 car)
    {
        var p = Geo.Flat(car.Transform.Position);
        var target = AheadOnCourse(p);
        var error = _c!.ginfo!.getDegSa(Geo.Heading(car.DirectionVec), Geo.Heading(target - p));
        return Math.Clamp(SteerGain * error, -PlaySceneController.HandleMax, PlaySceneController.HandleMax);
    }

    private Vector3 AheadOnCourse(Vector3 p)
    {
        if (_path.Count < 2) return p + Vector3.UnitZ;
        // move on once the car is past the end of its segment
        while (_segment < _path.Count - 2 && Along(_segment, p) >= Vector3.Distance(_path[_segment], _path[_segment + 1]))
            _segment++;
        var left = LookAhead + Math.Max(0f, Along(_segment, p));
        for (var i = _segment; i < _path.Count - 1; i++)
        {
            var length = Vector3.Distance(_path[i], _path[i + 1]);
            if (left <= length) return _path[i] + Vector3.Normalize(_path[i + 1] - _path[i]) * left;
            left -= length;
        }
        return _path[^1];
    }

    private float Along(int i, Vector3 p) => Vector3.Dot(p - _path[i], Vector3.Normalize(_path[i + 1] - _path[i]));

    private Vector2 WheelPixel(float angle)
    {
        var c = _c!;
        var centre = c.cam3Handle!.Transform.Position;
        var a = angle * Angles.Deg2Rad;
        var t = c.cam3!.Transform;
        return CockpitPixel(centre + (MathF.Cos(a) * t.Right + MathF.Sin(a) * t.Up) * FingerRadius);
    }

    private Vector2 CockpitPixel(Vector3 world)
    {
        var s = _c!.cam3!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
