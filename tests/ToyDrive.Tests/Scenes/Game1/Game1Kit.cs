using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

/// <summary>
/// The road-drawing scene on a headless host, with helpers that touch the ground at world points
/// through the overhead camera, as a child's finger would.
/// </summary>
internal sealed class Game1Kit
{
    public HeadlessHost Host { get; }

    public Game1Kit(int seed = 1, bool helpSeen = true, int width = 1280, int height = 720)
    {
        var scenes = GameScenes.Create();
        // leaving needs somewhere to go even before the title scene is in the registry
        if (!scenes.Contains("Main")) scenes.Register("Main", _ => { });
        Host = new HeadlessHost(scenes, new HostOptions
        {
            Seed = seed, Language = "English", NetworkReachable = false, ScreenWidth = width, ScreenHeight = height, Log = TextWriter.Null,
        });
        if (helpSeen) Host.Settings.SetInt("StartUpFirst", 1);
        Host.LoadSceneNow("game1");
        Host.Frame();
    }

    public Controller C => Host.Scene.FindComponent<Controller>()!;
    public gameInfo Info => C.ginfo!;
    public Camera Cam => C.cam!;
    public TouchInput Input => Host.Input;

    /// <summary>Skips the opening with a touch and waits for the overhead view.</summary>
    public Game1Kit ToOverhead()
    {
        Host.RunSeconds(0.2f);
        Host.Tap(new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.55f));
        Assert.True(Host.RunUntil(() => C.Mode == PlaySceneController.ModeOverhead && C.cam!.Enabled, 10f), "the overhead view never came back");
        // the opening leaves the view over the first car; tests draw around the origin
        Cam.Transform.Position = new Vector3(0, Game1Scene.StartHeight, 0);
        Host.Frame();
        return this;
    }

    /// <summary>The overhead camera's height is within its limits and its view within the field.</summary>
    public void AssertViewInsideField()
    {
        var cam = Cam;
        var h = cam.Transform.Position.Y;
        Assert.InRange(h, PlaySceneController._CameraMinY, PlaySceneController._CameraMaxY);
        var bl = cam.ScreenToWorldPoint(new Vector3(0, 0, h));
        var tr = cam.ScreenToWorldPoint(new Vector3(Host.Screen.Width, Host.Screen.Height, h));
        const float slack = 0.01f;
        Assert.True(bl.X >= -Info.gsWidthMax2 - slack && tr.X <= Info.gsWidthMax2 + slack, $"x {bl.X}..{tr.X}");
        Assert.True(bl.Z >= -Info.gsHeightMax2 - slack && tr.Z <= Info.gsHeightMax2 + slack, $"z {bl.Z}..{tr.Z}");
    }

    public Vector2 Pixel(Vector3 world)
    {
        var s = Cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A stroke through world points, one frame per point, then the release.</summary>
    public void Stroke(params Vector3[] points) => Host.Drag(points.Select(Pixel).ToArray());

    /// <summary>A straight stroke from a to b with a point every <paramref name="step"/> units.</summary>
    public void Line(Vector3 a, Vector3 b, float step = 1.6f)
    {
        var n = Math.Max(2, (int)MathF.Ceiling(Vector3.Distance(a, b) / step));
        Stroke(Enumerable.Range(0, n + 1).Select(i => Vector3.Lerp(a, b, i / (float)n)).ToArray());
    }

    public void TapAt(Vector3 world) => Host.Tap(Pixel(world));

    /// <summary>The pixel of a cockpit piece, seen through the overlay camera.</summary>
    public Vector2 CockpitPixel(SceneObject piece, Vector3 offset = default)
    {
        var s = C.cam3!.WorldToScreenPoint(piece.Transform.Position + offset);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Taps the car to enter its car view and waits until driving can start.</summary>
    public void EnterCarView(Cars car)
    {
        TapAt(car.Transform.Position + new Vector3(0, 0.8f, 0));
        Assert.Equal(PlaySceneController.ModeCarView, C.Mode);
        Assert.Same(car, C.touchCar);
        Assert.True(Host.RunUntil(() => C.Mode2 == PlaySceneController.CarViewDriving, 1f));
    }

    /// <summary>A car called by a tap at <paramref name="at"/>, once it has arrived there.</summary>
    public Cars CallCar(Vector3 at)
    {
        var before = C.cars.Count;
        TapAt(at);
        Assert.Equal(before + 1, C.cars.Count);
        var car = C.cars[^1];
        Assert.True(Host.RunUntil(() => car.LineNo != Cars.LineCalled, 10f), "the called car never arrived");
        return car;
    }

    public List<SceneObject> Roads() => Host.Scene.Objects.Where(o => o.Name.StartsWith("Load") && !o.IsDestroyed).ToList();

    /// <summary>Presses and releases a screen button (its canvas widget's centre).</summary>
    public void Press(SceneObject button)
    {
        var at = button.Get<CanvasElement>()!.ScreenRect.Center;
        Host.Tap(at);
    }
}
