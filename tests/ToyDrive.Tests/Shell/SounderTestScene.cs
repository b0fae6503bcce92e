using System.Collections;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Engine;
using static ToyDrive.Tests.Engine.AudioTestKit;

namespace ToyDrive.Tests.Shell;

/// <summary>
/// A headless scene with a <see cref="Sounder"/> on two audio sources and a <see cref="SounderBgm"/>,
/// every clip a constant level (the jingle a ramp) so the output says what is sounding. "effects"
/// has no music flow; "opening" starts the jingle and swaps in the tune 2 s later, as a play scene does.
/// </summary>
internal sealed class SounderTestScene : IDisposable
{
    public static readonly AudioClip[] Effects = Enumerable.Range(0, 11).Select(n => Level(0.01f * (n + 1), 0.2f, "fx" + n)).ToArray();
    public static readonly AudioClip[] EffectsG3 = Enumerable.Range(0, 16).Select(n => Level(0.02f, 0.2f, "g3-" + n)).ToArray();
    public static readonly AudioClip[] Notes = [Level(0.04f, 0.2f, "do"), Level(0.04f, 0.2f, "re")];
    public static readonly AudioClip Jingle = Ramp(3 * Rate, 0.1f, 0.4f);
    public static readonly AudioClip Tune = Level(0.05f, 1f, "tune");

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "toydrive-snd-" + Guid.NewGuid().ToString("N"));
    private AudioPump? _pump;

    public SounderTestScene() => Directory.CreateDirectory(_dir);

    public string SettingsPath => Path.Combine(_dir, "settings.txt");
    public HeadlessHost Host { get; private set; } = null!;
    public CaptureAudioOutput Out { get; } = new();
    public Sounder Snd => Host.Scene.FindComponent<Sounder>()!;
    public SounderBgm Bgm => Host.Scene.FindComponent<SounderBgm>()!;
    public AudioSource Music => Bgm.Object.Get<AudioSource>()!;
    public AudioSource A1 => Snd.a1!;
    public AudioSource A2 => Snd.a2!;

    /// <summary>A fresh host on the same settings file (a restart), with the scene loaded and one frame run.</summary>
    public void Start(string scene = "effects")
    {
        Host = new HeadlessHost(Registry(), new HostOptions { Seed = 1, SettingsPath = SettingsPath, Log = TextWriter.Null });
        Host.LoadSceneNow(scene);
        Out.Clear();
        _pump = new AudioPump(Host.Audio, Out);
        Frames(1);
    }

    /// <summary>Steps frames, pulling the sound each frame as the desktop program does.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Frame();
            _pump!.Advance(Host.FrameTime);
        }
        Host.ThrowIfErrors();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Host.FrameTime));

    public static SceneRegistry Registry()
    {
        var scenes = new SceneRegistry();
        scenes.Register("effects", s => Build(s, opening: false));
        scenes.Register("opening", s => Build(s, opening: true));
        return scenes;
    }

    private static void Build(Scene scene, bool opening)
    {
        var obj = scene.CreateObject("Sounder");
        obj.Add(new Sounder
        {
            a1 = obj.Add<AudioSource>(),
            a2 = obj.Add<AudioSource>(),
            sounds = Effects,
            soundsG3 = EffectsG3,
            soundsDoremi1 = Notes,
            soundsDoremi2 = Notes,
        });
        var music = scene.CreateObject("Bgm");
        var bgm = music.Add(new SounderBgm { bgmStart = Jingle, bgm = Tune });
        if (opening) scene.CreateObject("Controller").Add(new MusicOpening { bgm = bgm });
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}

/// <summary>The music part of a play scene's opening: the jingle, then the tune 2 s later.</summary>
public sealed class MusicOpening : Component
{
    public SounderBgm? bgm;

    public override void Start()
    {
        bgm!.BgmStart();
        StartRoutine("ChgBgm");
    }

    public IEnumerator ChgBgm()
    {
        yield return Wait(2f);
        bgm!.ChgBgm();
    }
}
