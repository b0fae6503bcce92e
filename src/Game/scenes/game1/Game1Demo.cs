using System.Collections;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Plays the road-drawing scene into its busiest state through the ordinary touch path, as a child
/// would: skips the opening, zooms all the way out, draws 100 crossing roads, calls 30 cars and
/// places 30 houses and 30 trees between the roads. Used by the benchmarks and the desktop demo.
/// </summary>
public sealed class Game1Demo : Component
{
    public const int Roads = 100;
    public const int CarsWanted = 30;
    public const int Houses = 30;
    public const int Trees = 30;

    // where the demo stops: the opening, the busy field from the top, the field up close, a ride, the menu
    public const string StageOpening = "opening";
    public const string StageField = "field";
    public const string StageNear = "near";
    public const string StageCockpit = "cockpit";
    public const string StageMenu = "menu";
    public const string StageHelp = "help";
    // close up: a U-turn and a zig-zag of short segments, and a closed loop, to look at the road surface
    public const string StageBends = "bends";
    // the same, with the map-move button switched on
    public const string StageMapMove = "mapmove";
    // long straight strokes into sharp bends, a zig-zag and a square loop, to look at the road's width by a bend
    public const string StageLongBends = "longbends";
    public static readonly string[] Stages = [StageOpening, StageField, StageNear, StageCockpit, StageMenu, StageHelp, StageBends, StageMapMove, StageLongBends];

    public string stage = StageField;

    /// <summary>Every stroke, tap and button press is done.</summary>
    public bool isDone;

    private Controller? _c;

    public override void Start()
    {
        _c = Scene.FindComponent<Controller>();
        if (_c is not null) StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var c = _c!;
        while (c.Mode2 != PlaySceneController.CarViewFlyAround) yield return NextFrame;
        if (stage == StageOpening)
        {
            // halfway round the first car
            yield return Wait(4.5f);
            isDone = true;
            yield break;
        }
        yield return Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f));
        while (c.Mode != PlaySceneController.ModeOverhead) yield return NextFrame;
        // a closed help would freeze the scene: it has been seen once it opened by itself
        if (c.isBtnMenu) c.PushMenuHelpBtnBack(0);
        if (stage is StageBends or StageMapMove)
        {
            yield return Bends(c);
            if (stage == StageMapMove) yield return Tap(c.btnMapMove!.Get<CanvasElement>()!.ScreenRect.Center);
            isDone = true;
            yield break;
        }
        if (stage == StageLongBends)
        {
            yield return LongBends(c);
            isDone = true;
            yield break;
        }
        c.PushBtnZoomOut();
        while (c.cam!.Transform.Position.Y < PlaySceneController._CameraMaxY - 0.01f) yield return NextFrame;
        c.PushBtnZoomOutEnd();
        c.cam.Transform.Position = new Vector3(0, PlaySceneController._CameraMaxY, 0);
        foreach (var stroke in RoadPlan()) yield return Stroke(stroke);
        yield return PressToggle(c);
        foreach (var at in SidePlan(0)) yield return TapGround(at);
        yield return PressToggle(c);
        foreach (var at in SidePlan(1)) yield return TapGround(at);
        yield return PressToggle(c);
        foreach (var at in CarPlan()) yield return TapGround(at);
        // the called cars arrive and spread out
        yield return Wait(8f);
        if (stage == StageNear) yield return ZoomIn(c, 1.5f);
        else if (stage == StageCockpit) yield return Ride(c);
        else if (stage == StageMenu) c.PushBtnMenu();
        else if (stage == StageHelp)
        {
            c.PushBtnMenu();
            c.PushMenuBtnHelp(0);
        }
        isDone = true;
    }

    private IEnumerator Bends(Controller c)
    {
        c.cam!.Transform.Position = new Vector3(0, 32, 0);
        yield return NextFrame;
        // a hair over the 1.5 spacing, so the trip through the screen never makes a segment too short
        yield return Stroke(Turns(new Vector3(-15, 0, -7), 1.55f, 90, 90));
        yield return Stroke(Turns(new Vector3(-6, 0, -6), 1.55f, 150, -150, 150, -150, 150, -150));
        // a loop whose last point lands just short of its start, as a child closes one
        var degrees = Enumerable.Range(0, 16).Select(i => i * 22.5f).Append(357f);
        yield return Stroke(degrees.Select(d => new Vector3(10, 0, 0) + 4.5f * new Vector3(MathF.Sin(d * MathF.PI / 180), 0, MathF.Cos(d * MathF.PI / 180))).ToArray());
    }

    private IEnumerator LongBends(Controller c)
    {
        c.cam!.Transform.Position = new Vector3(0, 42, 0);
        yield return NextFrame;
        // each a long straight run, drawn fast, into a sharp bend of short or long segments
        yield return Stroke(Run(new Vector3(-30, 0, -12), 16, 90, 1.55f, 90, 12));
        yield return Stroke(Run(new Vector3(-22, 0, -12), 16, 60, 1.55f, 60, 1.55f, 60, 12));
        yield return Stroke(Run(new Vector3(-10, 0, -12), 16, 150, 14));
        yield return Stroke(Run(new Vector3(-2, 0, -12), 9, 150, 9, -150, 9, 150, 9));
        yield return Stroke(Run(new Vector3(14, 0, -10), 14, 90, 12, 90, 14, 90, 10.5f));
    }

    // a stroke of straight runs: length, turn (degrees, positive to the right), length, turn, ..., length
    private static Vector3[] Run(Vector3 start, params float[] runsAndTurns)
    {
        var pts = new List<Vector3> { start };
        var heading = 0f;
        for (var i = 0; i < runsAndTurns.Length; i += 2)
        {
            pts.Add(pts[^1] + runsAndTurns[i] * new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)));
            if (i + 1 < runsAndTurns.Length) heading += runsAndTurns[i + 1] * MathF.PI / 180f;
        }
        return pts.ToArray();
    }

    // a stroke of equal segments turning by the given angles (degrees, positive to the right), straight at both ends
    private static Vector3[] Turns(Vector3 start, float segment, params float[] turns)
    {
        var pts = new List<Vector3> { start };
        var heading = 0f;
        foreach (var t in turns.Prepend(0f).Append(0f).Append(0f))
        {
            heading += t * MathF.PI / 180f;
            pts.Add(pts[^1] + segment * new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)));
        }
        return pts.ToArray();
    }

    private IEnumerator ZoomIn(Controller c, float seconds)
    {
        c.PushBtnZoomIn();
        yield return Wait(seconds);
        c.PushBtnZoomInEnd();
    }

    // rides the car nearest the middle of the view on its road: taps it, speeds up, steers a little
    private IEnumerator Ride(Controller c)
    {
        yield return ZoomIn(c, 1.5f);
        var onRoad = c.cars.Where(car => car.LineNo >= 0).DefaultIfEmpty(c.cars[0]);
        var car = onRoad.MinBy(car => new Vector2(car.Transform.Position.X, car.Transform.Position.Z).Length())!;
        yield return Tap(Pixel(car.Transform.Position + new Vector3(0, 0.8f, 0)));
        while (c.Mode2 != PlaySceneController.CarViewDriving) yield return NextFrame;
        yield return Wait(1.2f);
        Input.SetKeys([Key.Up]);
        yield return Wait(1.5f);
        Input.SetKeys([Key.Up, Key.Left]);
        yield return Wait(0.4f);
        Input.SetKeys([]);
        yield return NextFrame;
    }

    // the view from the top height in world units, clear of the side buttons and the banner:
    // a loose grid of short crossing roads
    private static IEnumerable<Vector3[]> RoadPlan()
    {
        for (var r = 0; r < 10; r++)
            for (var k = 0; k < 5; k++)
                yield return Points(new Vector3(-80 + 33 * k, 0, -50 + 12.2f * r), new Vector3(-56 + 33 * k, 0, -47 + 12.2f * r));
        for (var m = 0; m < 10; m++)
            for (var r = 0; r < 5; r++)
                yield return Points(new Vector3(-76 + 16.5f * m, 0, -52 + 24 * r), new Vector3(-74 + 16.5f * m, 0, -34 + 24 * r));
    }

    private static Vector3[] Points(Vector3 a, Vector3 b)
    {
        var n = Math.Max(2, (int)(Vector3.Distance(a, b) / 2f));
        return Enumerable.Range(0, n + 1).Select(i => Vector3.Lerp(a, b, i / (float)n)).ToArray();
    }

    // on the lanes of the horizontal roads
    private static IEnumerable<Vector3> CarPlan()
    {
        for (var i = 0; i < CarsWanted - 1; i++)
        {
            int r = i % 10, k = i / 10;
            yield return new Vector3(-77 + 33 * k, 0, -50 + 12.2f * r + 0.375f + 1f);
        }
    }

    // between the roads: the gaps between the rows, midway between the columns; houses and trees take turns
    private static IEnumerable<Vector3> SidePlan(int kind)
    {
        for (var i = kind; i < 2 * Houses; i += 2)
        {
            int gap = i / 9, column = i % 9;
            yield return new Vector3(-67.75f + 16.5f * column, 0, -42.4f + 12.2f * gap);
        }
    }

    private Vector2 Pixel(Vector3 world)
    {
        var s = _c!.cam!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private IEnumerator Stroke(Vector3[] points)
    {
        Input.FingerDown(0, Pixel(points[0]));
        yield return NextFrame;
        for (var i = 1; i < points.Length; i++)
        {
            Input.FingerMove(0, Pixel(points[i]));
            yield return NextFrame;
        }
        Input.FingerUp(0);
        yield return NextFrame;
        yield return NextFrame;
    }

    // waits for passing cars, so the tap lands on the ground and not on a car (which would ride it)
    private IEnumerator TapGround(Vector3 at)
    {
        for (var wait = 0; wait < 600 && _c!.cars.Any(car => Vector3.Distance(car.Transform.Position, at) < 3f); wait++)
            yield return NextFrame;
        yield return Tap(Pixel(at));
    }

    private IEnumerator Tap(Vector2 at)
    {
        Input.FingerDown(0, at);
        yield return NextFrame;
        Input.FingerUp(0);
        yield return NextFrame;
        yield return NextFrame;
    }

    private IEnumerator PressToggle(Controller c) =>
        Tap(c.btnTouch!.Get<CanvasElement>()!.ScreenRect.Center);
}
