using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>Pieces every road play scene builds the same way: fader, sound, cameras, chase rig, preview line, ads, start marker.</summary>
public static class PlayScenePieces
{
    /// <summary>A fader, so the scene can also be the first one loaded (a second one removes itself).</summary>
    public static void Fader(Scene scene) => scene.CreateObject("FadeManager").Add<FadeManager>();

    /// <summary>The effect player on two sources and the music player, with the scene's clips.</summary>
    public static (Sounder Snd, SounderBgm Bgm) Sound(Scene scene)
    {
        var o = scene.CreateObject("Sounder");
        var a1 = scene.CreateObject("channel 1", o).Add<AudioSource>();
        var a2 = scene.CreateObject("channel 2", o).Add<AudioSource>();
        var snd = o.Add<Sounder>();
        snd.a1 = a1;
        snd.a2 = a2;
        snd.sounds = SoundBank.Effects;
        snd.soundsDoremi1 = SoundBank.DrawNotes;
        snd.soundsDoremi2 = SoundBank.TrailNotes;
        var m = scene.CreateObject("SounderBgm");
        var bgm = m.Add<SounderBgm>();
        bgm.bgmStart = SoundBank.Jingle;
        bgm.bgm = SoundBank.Tune;
        return (snd, bgm);
    }

    /// <summary>The overhead camera: straight down on the origin from <paramref name="height"/>.</summary>
    public static Camera OverheadCamera(Scene scene, float height, float fov)
    {
        var o = scene.CreateObject("cam");
        o.Transform.Position = new Vector3(0, height, 0);
        o.Transform.Rotation = Angles.Euler(90, 0, 0);
        var cam = o.Add<Camera>();
        cam.FieldOfView = fov;
        // the camera never comes closer than 10 to the ground: a far near plane keeps the depth sharp
        cam.Near = 1f;
        cam.Far = 400f;
        cam.Background = Color.Hex(0x9ADFFF);
        cam.CullingMask = ~(1 << CockpitPanel.Layer);
        return cam;
    }

    /// <summary>The chase camera (off at start) and the rig it follows: a pivot and a boom end.</summary>
    public static void ChaseRig(Scene scene, PlaySceneController c, float fov)
    {
        var o = scene.CreateObject("cam2");
        var cam2 = o.Add<Camera>();
        cam2.FieldOfView = fov;
        cam2.Near = 0.3f;
        cam2.Far = 400f;
        cam2.Depth = -2;
        cam2.Background = Color.Hex(0x9ADFFF);
        cam2.CullingMask = ~(1 << CockpitPanel.Layer);
        cam2.Enabled = false;
        c.cam2 = cam2;
        c.cameraMan = scene.CreateObject("cameraMan");
        c.cameraMan2 = scene.CreateObject("cameraMan2", c.cameraMan);
        c.cameraMan2.Transform.LocalPosition = new Vector3(0, 0, -8);
    }

    /// <summary>The preview polyline of the stroke being drawn.</summary>
    public static LineStrip Preview(Scene scene) => scene.CreateObject("preview").Add<LineStrip>();

    /// <summary>The ad controller with its house banner along the bottom, and the ad client's pictures.</summary>
    public static AdAndroid Ads(Scene scene) => ShellParts.AddAdController(scene);

    /// <summary>A small marker under the origin that tells the controller when the first frame is on screen.</summary>
    public static void StartMarker(Scene scene, SceneObject controller)
    {
        var o = scene.CreateObject("startCube");
        o.Transform.Position = new Vector3(0, -1, 0);
        var b = new MeshBuilder(1);
        b.Box(Vector3.Zero, new Vector3(0.2f), 0f);
        new Model("start marker", b.ToMesh("start marker"), [ToyMaterials.Trim]).AttachTo(o);
        o.Add<startCube>().ctrl = controller;
    }
}
