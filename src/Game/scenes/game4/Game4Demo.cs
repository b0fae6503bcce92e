using System.Collections;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Plays the police chase up to a stage through the cockpit, as a child would: a tap skips the
/// opening; for the chase a finger holds the accelerator until the toy car races out through the gap,
/// and once it has bounced off the far edge and turns back toward the police cars coming after it with
/// their lamps flashing, the scene is held still (the controller stops) for a picture; for the ending a
/// finger holds the brake, the police cars close in, and the demo stops on the ending window. The
/// opening stage holds partway round the fly-around. Used by the desktop screenshots.
/// </summary>
public sealed class Game4Demo : Component
{
    public const string StageOpening = "opening";
    public const string StageChase = "chase";
    public const string StageEnding = "ending";
    public static readonly string[] Stages = [StageOpening, StageChase, StageEnding];

    // the cockpit panel has risen into view by then
    private const float PanelRise = 1.1f;
    // after the bounce the picture waits this long at most for a flashing police car in view
    private const float FlashWaitMax = 6f;
    // a flashing police car this close counts for the picture
    private const float NearEnough = 13f;
    // the picture is taken before the nearest police car gets this close, flashing or not
    private const float TooClose = 5f;

    public string stage = StageChase;

    /// <summary>The stage has been reached.</summary>
    public bool isDone;

    private Controller4? _c;

    public override void Start()
    {
        _c = Scene.FindComponent<Controller4>();
        if (_c is not null) StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var c = _c!;
        while (c.Mode2 != FreeSteeringController.ModeFlyAround || c.mode3 < PlaySceneController.FlyHold) yield return NextFrame;
        if (stage == StageOpening)
        {
            // partway round the toy car, the ring of police cars beside it
            while (c.mode3 != PlaySceneController.FlyOrbit) yield return NextFrame;
            yield return Wait(2.2f);
            Hold();
            yield break;
        }
        yield return Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f));
        while (c.Mode2 != FreeSteeringController.ModeDriving) yield return NextFrame;
        yield return NextFrame;
        // the help opens by itself on a first play
        if (c.isBtnMenu) c.PushMenuHelpBtnBack(0);
        yield return Wait(PanelRise);
        var car = c.touchCar!;
        if (stage == StageChase)
        {
            yield return Press(c.cam3Accel, () => car.MoveSpeed >= Cars3._MoveSpeedMax || c.isBtnEndingWait);
            // off the far edge and back toward the police cars
            while (car.DirectionVec.Z > 0 && !c.isBtnEndingWait) yield return NextFrame;
            var from = Time.Time;
            while (FlashingInView(c, NearEnough) < 1 && Nearest(c) > TooClose && !c.isBtnEndingWait && Time.Time < from + FlashWaitMax)
                yield return NextFrame;
            Hold();
            yield break;
        }
        // standing still, the police cars soon reach it
        yield return Press(c.cam3Brake, () => c.isBtnEnding);
        isDone = true;
    }

    private IEnumerator Tap(Vector2 at)
    {
        Input.FingerDown(0, at);
        yield return NextFrame;
        Input.FingerUp(0);
        yield return NextFrame;
    }

    // a finger on a pedal of the cockpit until done
    private IEnumerator Press(SceneObject? pedal, Func<bool> done)
    {
        if (pedal is null || _c?.cam3 is not { } cam) yield break;
        var s = cam.WorldToScreenPoint(pedal.Transform.Position + new Vector3(0, 0.3f, 0));
        Input.FingerDown(0, new Vector2(s.X, s.Y));
        while (!done()) yield return NextFrame;
        Input.FingerUp(0);
        yield return NextFrame;
    }

    // freezes the scene where it is: the controller moves nothing more
    private void Hold()
    {
        if (_c is not null) _c.Enabled = false;
        isDone = true;
    }

    private static float Nearest(Controller4 c)
    {
        if (c.touchCar is not { } me) return float.MaxValue;
        var at = me.Transform.Position;
        return c.cars.Skip(1).Select(car => Vector3.Distance(car.Transform.Position, at)).DefaultIfEmpty(float.MaxValue).Min();
    }

    // police cars within reach showing the blink state of their lamp inside the chase camera's picture, above the cockpit
    private int FlashingInView(Controller4 c, float within)
    {
        if (c.cam2 is not { } cam || c.touchCar is not { } me) return 0;
        var n = 0;
        for (var i = 1; i < c.cars.Count; i++)
        {
            var car = c.cars[i];
            if (car.mats.Length <= Cars3.LampSlot || car.mats[Cars3.LampSlot] != c.matPoliceRamp2) continue;
            if (Vector3.Distance(car.Transform.Position, me.Transform.Position) > within) continue;
            var p = cam.WorldToScreenPoint(car.Transform.Position);
            if (p.Z > 0 && p.X > 0 && p.X < Screen.Width && p.Y > Screen.Height * 0.3f && p.Y < Screen.Height) n++;
        }
        return n;
    }
}
