using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

/// <summary>Writes every pointer event it hears into a shared log as "name:down", "name:drag(in)", "name:up(out)".</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public List<string> Log { get; set; } = new();
    public PointerEvent Last { get; private set; }

    private string Name => Object.Name;

    public void OnPointerDown(PointerEvent e) => Record(e, "down");
    public void OnDrag(PointerEvent e) => Record(e, e.Inside ? "drag(in)" : "drag(out)");
    public void OnPointerUp(PointerEvent e) => Record(e, e.Inside ? "up(in)" : "up(out)");

    private void Record(PointerEvent e, string what)
    {
        Last = e;
        Log.Add($"{Name}:{what}");
    }
}

internal sealed class ThrowingHandler : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e) => throw new InvalidOperationException("boom");
}

/// <summary>A headless host with an empty scene and helpers that put widgets on its canvas.</summary>
internal sealed class CanvasKit
{
    public CanvasKit(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new SceneRegistry(), new HostOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public Canvas Canvas => Host.Scene.Canvas;
    public List<string> Log { get; } = new();

    public static Vector2 Center => new(640, 360);

    /// <summary>An element with a recorder; <paramref name="setup"/> sets its layout.</summary>
    public CanvasElement Element(string name, SceneObject? parent = null, Action<CanvasElement>? setup = null, bool record = true)
    {
        var obj = Scene.CreateObject(name, parent);
        var e = obj.Add<CanvasElement>();
        setup?.Invoke(e);
        if (record) obj.Add<PointerRecorder>().Log = Log;
        return e;
    }

    /// <summary>A full-screen stretched element at the bottom, like the touch relay panel.</summary>
    public CanvasElement Panel(string name = "panel") => Element(name, setup: e =>
    {
        e.AnchorMin = Vector2.Zero;
        e.AnchorMax = Vector2.One;
        e.Size = Vector2.Zero;
        e.SortOrder = -1;
    });

    public GuiTexture Legacy(string name, Rect pixels, int depth)
    {
        var obj = Scene.CreateObject(name);
        var g = obj.Add<GuiTexture>();
        g.PixelInset = pixels;
        g.Depth = depth;
        obj.Add<PointerRecorder>().Log = Log;
        return g;
    }

    public void Tap(Vector2 at) => Host.Tap(at);
}
