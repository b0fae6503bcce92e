using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Tests.Shell;

namespace ToyDrive.Tests.Ui;

/// <summary>An empty headless scene with a call log target, for putting single widgets under test.</summary>
internal sealed class UiKit
{
    public UiKit(int width = 1280, int height = 720, string language = "English")
    {
        Host = new HeadlessHost(new SceneRegistry(), new HostOptions
        {
            Seed = 1, ScreenWidth = width, ScreenHeight = height, Language = language, Log = TextWriter.Null,
        });
        Target = Scene.CreateObject("target").Add<CallLog>();
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public CallLog Target { get; }
    public List<string> Calls => Target.Calls;

    public static Texture[] Pictures(int n) => Enumerable.Range(0, n).Select(i => new Texture("p" + i, 1, 1)).ToArray();

    /// <summary>A centred canvas element of 200 × 100 units on a new object, with component T added.</summary>
    public (CanvasElement Element, T Widget) Element<T>(Action<T>? setup = null) where T : Component, new()
    {
        var obj = Scene.CreateObject(typeof(T).Name);
        var e = obj.Add<CanvasElement>();
        e.Size = new Vector2(200, 100);
        var w = new T();
        setup?.Invoke(w);
        obj.Add(w);
        return (e, w);
    }

    /// <summary>A pixel-layer record at a rectangle on a new object, with component T added.</summary>
    public (GuiTexture Gui, T Widget) Legacy<T>(Rect pixels, Action<T>? setup = null) where T : Component, new()
    {
        var obj = Scene.CreateObject(typeof(T).Name);
        var g = obj.Add<GuiTexture>();
        g.PixelInset = pixels;
        var w = new T();
        setup?.Invoke(w);
        obj.Add(w);
        return (g, w);
    }

    public void Tap(Vector2 at) => Host.Tap(at);
}
