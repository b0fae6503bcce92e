using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Kits;

/// <summary>
/// What the small headless fields of the car and toy tests share: an overhead camera, a controller
/// object with the scene's game context, and a sound player on two channels whose one-shots show
/// which effect played.
/// </summary>
internal sealed record BareField(SceneObject Controller, gameInfo Info, Sounder Snd)
{
    public static BareField Build(Scene scene, float cameraHeight)
    {
        var camObj = scene.CreateObject("cam");
        camObj.Transform.Position = new Vector3(0, cameraHeight, 0);
        camObj.Transform.Rotation = Angles.Euler(90, 0, 0);
        camObj.Add<Camera>();
        var ctrl = scene.CreateObject("ctrl");
        var info = ctrl.Add<gameInfo>();
        var sndObj = scene.CreateObject("snd");
        var snd = sndObj.Add<Sounder>();
        snd.a1 = scene.CreateObject("a1", sndObj).Add<AudioSource>();
        snd.a2 = scene.CreateObject("a2", sndObj).Add<AudioSource>();
        snd.sounds = SoundBank.Effects;
        info.snd = snd;
        return new BareField(ctrl, info, snd);
    }

    /// <summary>A headless host on a one-scene registry built by <paramref name="build"/>.</summary>
    public static HeadlessHost Host(string name, Action<Scene> build, int seed, float? frameTime = null)
    {
        var reg = new SceneRegistry();
        reg.Register(name, build);
        var host = new HeadlessHost(reg, new HostOptions { Seed = seed, Log = TextWriter.Null });
        if (frameTime is { } dt) host.FrameTime = dt;
        host.LoadSceneNow(name);
        return host;
    }
}
