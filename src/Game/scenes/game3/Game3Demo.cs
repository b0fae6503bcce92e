using System.Collections;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Plays the police car game up to a stage through the ordinary input, as a child would: a tap skips
/// the opening, the arrow keys drive the police car at the nearest toy car. At the opening, driving
/// and knocking stages the scene is then held still (the controller stops), so a picture can be
/// taken of it; the ending stage stops on the ending window. Used by the desktop demo option, which
/// plays it headless before the window opens.
/// </summary>
public sealed class Game3Demo : Component
{
    public const string StageOpening = "opening";
    public const string StageDrive = "drive";
    public const string StageKnock = "knock";
    public const string StageEnding = "ending";
    public static readonly string[] Stages = [StageOpening, StageDrive, StageKnock, StageEnding];

    /// <summary>Within this many degrees of the target the handle is let go.</summary>
    private const float AimTolerance = 4f;
    // the slow approach of the knocking stage: this close, at most this fast
    private const float SlowWithin = 9f;
    private const float SlowSpeed = 7f;

    public string stage = StageDrive;

    /// <summary>The stage has been reached.</summary>
    public bool isDone;

    private Controller3? _c;

    public override void Start()
    {
        _c = Scene.FindComponent<Controller3>();
        if (_c is not null) StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var c = _c!;
        while (c.StartWait > 0) yield return NextFrame;
        if (stage == StageOpening)
        {
            // a quarter of the way round the police car
            while (c.mode3 != PlaySceneController.FlyOrbit) yield return NextFrame;
            yield return Wait(1.4f);
            Hold();
            yield break;
        }
        yield return NextFrame;
        Input.FingerDown(0, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.4f));
        yield return NextFrame;
        Input.FingerUp(0);
        while (c.Mode2 != FreeSteeringController.ModeDriving) yield return NextFrame;
        yield return NextFrame;
        // the help opens by itself on a first play
        if (c.isBtnMenu) c.PushMenuHelpBtnBack(0);
        switch (stage)
        {
            case StageDrive:
                // after the cars have spread out, among them as they start to swerve away
                var from = Time.Time;
                yield return DriveFor(c, () => Time.Time > from + 4 && Near(c, 12f) >= 2, slowNear: true);
                Hold();
                break;
            case StageKnock:
                // close in slowly, so the car flies up in front of the chase camera
                yield return DriveFor(c, () => c.cars.Any(car => car.isJumping && car.jumpTimeDeg >= 60f), slowNear: true);
                Hold();
                break;
            default:
                yield return DriveFor(c, () => c.isBtnEnding, slowNear: false);
                Input.SetKeys([]);
                isDone = true;
                break;
        }
    }

    // freezes the scene where it is: the controller moves nothing more
    private void Hold()
    {
        Input.SetKeys([]);
        if (_c is not null) _c.Enabled = false;
        isDone = true;
    }

    // steering at the nearest toy car still on the ground, at full speed or, close to it, at a walk
    private IEnumerator DriveFor(Controller3 c, Func<bool> done, bool slowNear)
    {
        while (!done())
        {
            var keys = new List<Key>();
            if (c.touchCar is { } police && Nearest(c, police) is { } target)
            {
                var to = target.Transform.Position - police.Transform.Position;
                var close = slowNear && to.Length() < SlowWithin;
                if (!close) keys.Add(Key.Up);
                else if (police.MoveSpeed > SlowSpeed) keys.Add(Key.Down);
                var s = Turn(Angles.Heading(police.DirectionVec), Angles.Heading(to));
                if (s > AimTolerance) keys.Add(Key.Left);
                else if (s < -AimTolerance) keys.Add(Key.Right);
            }
            Input.SetKeys(keys);
            yield return NextFrame;
        }
    }

    private static int Near(Controller3 c, float within) =>
        c.touchCar is not { } police ? 0 : c.cars.Skip(1).Count(car => Vector3.Distance(car.Transform.Position, police.Transform.Position) < within);

    private static Cars3? Nearest(Controller3 c, Cars3 police) =>
        c.cars.Skip(1).Where(car => !car.isJumping)
            .MinBy(car => Vector3.DistanceSquared(car.Transform.Position, police.Transform.Position));

    // heading difference to - from, wrapped into (-180, 180]
    private static float Turn(float from, float to)
    {
        var t = (to - from) - MathF.Floor((to - from) / 360f) * 360f;
        return t > 180f ? t - 360f : t;
    }
}
