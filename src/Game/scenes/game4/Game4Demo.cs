using System.Collections;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Plays the police chase up to a stage through the ordinary input: a tap skips the opening, then the
/// toy car rolls on by itself (chase) or is braked to a stop so the police cars close in (ending). At the
/// opening and chase stages the scene is then held still (the controller stops) for a picture; the
/// ending stage stops on the ending window. Made before the controller, so its keys are down when the
/// controller reads them. Used by the desktop screenshots.
/// </summary>
public sealed class Game4Demo : Component
{
    public const string StageOpening = "opening";
    public const string StageChase = "chase";
    public const string StageEnding = "ending";
    public static readonly string[] Stages = [StageOpening, StageChase, StageEnding];

    // the chase stage lets the police cars spread out first, then waits this long at most for two flashing in view
    private const float ChaseSettle = 6f;
    private const float GapRun = 2.5f;
    private const float ChaseWaitMax = 90f;
    // within this many degrees of straight away from the police cars the handle is let go
    private const float FleeTolerance = 10f;

    public string stage = StageChase;

    /// <summary>The stage has been reached.</summary>
    public bool isDone;

    private Controller4? _c;
    private Key[] _keys = [];

    public override void Start()
    {
        _c = Scene.FindComponent<Controller4>();
        if (_c is not null) StartRoutine(Play());
    }

    public override void Update()
    {
        if (!isDone) Input.SetKeys(_keys);
    }

    private IEnumerator Play()
    {
        var c = _c!;
        while (c.StartWait > 0) yield return NextFrame;
        if (stage == StageOpening)
        {
            // partway round the toy car, the ring of police cars beside it
            while (c.mode3 != PlaySceneController.FlyOrbit) yield return NextFrame;
            yield return Wait(2.2f);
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
        if (stage == StageChase)
        {
            var from = Time.Time;
            while (!c.isBtnEndingWait && (Time.Time < from + ChaseSettle || FlashingInView(c) < 2) && Time.Time < from + ChaseWaitMax)
            {
                // straight out through the gap first, then away from whoever comes near
                _keys = Time.Time < from + GapRun ? [Key.Up] : Flee(c);
                yield return NextFrame;
            }
            Hold();
            yield break;
        }
        // standing still, the police cars soon reach it
        _keys = [Key.Down];
        while (!c.isBtnEnding) yield return NextFrame;
        _keys = [];
        Input.SetKeys([]);
        isDone = true;
    }

    // freezes the scene where it is: the controller moves nothing more
    private void Hold()
    {
        _keys = [];
        Input.SetKeys([]);
        if (_c is not null) _c.Enabled = false;
        isDone = true;
    }

    // full speed, steering away from the police cars and the field edges, the nearest pushing hardest
    private static Key[] Flee(Controller4 c)
    {
        if (c.touchCar is not { } me) return [Key.Up];
        var at = me.Transform.Position;
        var away = Vector3.Zero;
        for (var i = 1; i < c.cars.Count; i++)
        {
            var d = at - c.cars[i].Transform.Position;
            var len = MathF.Max(d.Length(), 0.1f);
            away += d / (len * len * len);
        }
        // the field edges push back too, so it never runs into a corner
        if (c.ginfo is { } g)
        {
            away.X += EdgePush(g.gsWidthMax2 + at.X) - EdgePush(g.gsWidthMax2 - at.X);
            away.Z += EdgePush(g.gsHeightMax2 + at.Z) - EdgePush(g.gsHeightMax2 - at.Z);
        }
        var s = c.ginfo?.getDegSa(Angles.Heading(me.DirectionVec), Angles.Heading(away)) ?? 0f;
        if (MathF.Abs(s) < FleeTolerance) return [Key.Up];
        return [Key.Up, s > 0 ? Key.Left : Key.Right];
    }

    private static float EdgePush(float room) => 1f / MathF.Max(room * room, 1f);

    // police cars showing the blink state of their lamp inside the chase camera's picture
    private int FlashingInView(Controller4 c)
    {
        if (c.cam2 is not { } cam) return 0;
        var n = 0;
        for (var i = 1; i < c.cars.Count; i++)
        {
            var car = c.cars[i];
            if (car.mats.Length <= Cars3.LampSlot || car.mats[Cars3.LampSlot] != c.matPoliceRamp2) continue;
            var p = cam.WorldToScreenPoint(car.Transform.Position);
            if (p.Z > 0 && p.X > 0 && p.X < Screen.Width && p.Y > Screen.Height * 0.3f && p.Y < Screen.Height) n++;
        }
        return n;
    }
}
