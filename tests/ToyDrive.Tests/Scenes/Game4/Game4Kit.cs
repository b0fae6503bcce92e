using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game4;

/// <summary>The police chase on a headless host, with the first help seen unless asked, and helpers to reach its states.</summary>
internal sealed class Game4Kit
{
    public HeadlessHost Host { get; }

    public Game4Kit(int seed = 1, bool helpSeen = true, Action<GameRandom>? beforeLoad = null)
    {
        Host = new HeadlessHost(GameScenes.Create(), new HostOptions
        {
            Seed = seed, Language = "English", NetworkReachable = false, Log = TextWriter.Null,
        });
        if (helpSeen) Host.Settings.SetInt("StartUpFirst04", 1);
        beforeLoad?.Invoke(Host.Random);
        Host.LoadSceneNow(Game4Scene.Name);
        Host.Frame();
    }

    public Controller4 C => Host.Scene.FindComponent<Controller4>()!;
    public Cars3 Player => C.cars[0];
    public IEnumerable<Cars3> Chasers => C.cars.Skip(1);

    /// <summary>A touch skips the fly-around; returns once the chase has begun.</summary>
    public Game4Kit ToChase()
    {
        Assert.True(Host.RunUntil(() => C.StartWait <= 0, 6f), "the start marker never came");
        Host.Frame();
        Host.Tap(new Vector2(640, 300));
        Assert.True(Host.RunUntil(() => C.Mode2 == FreeSteeringController.ModeDriving, 1f), "the chase never began");
        return this;
    }

    /// <summary>
    /// Every police car far out on a grid, never losing patience and always in range, at its top
    /// speed: nothing random happens and nothing overlaps until a test puts cars together.
    /// </summary>
    public Game4Kit Calm()
    {
        var i = 0;
        foreach (var car in Chasers)
        {
            car.Transform.Position = new Vector3(-35f + 10f * (i % 6), 0, -20f - 6f * (i / 6));
            car.SearchLength = 1000f;
            car.GamanTimeMax = 1e6f;
            car.MoveSpeed = car.MoveSpeedMax;
            i++;
        }
        return this;
    }

    /// <summary>Puts police car <paramref name="index"/> on the player car; the next frame catches it.</summary>
    public void Touch(int index) => C.cars[index].Transform.Position = Player.Transform.Position + new Vector3(0.3f, 0, 0);

    /// <summary>Caught, and the player car's jump waited out up to the ending window.</summary>
    public Game4Kit ToEnding()
    {
        Touch(1);
        Host.Frame();
        Assert.True(Host.RunUntil(() => C.isBtnEnding, 3.5f), "the ending never came");
        return this;
    }

    public bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    /// <summary>The screen pixel of a cockpit piece's touch box (the handle, a pedal).</summary>
    public Vector2 CockpitPixel(SceneObject piece)
    {
        var box = piece.Get<BoxCollider>()!;
        var s = C.cam3!.WorldToScreenPoint(piece.Transform.TransformPoint(box.Center));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The draw that picks template <paramref name="template"/> of <paramref name="count"/>.</summary>
    public static double Pick(int template, int count) => (template + 0.5) / count;
}
