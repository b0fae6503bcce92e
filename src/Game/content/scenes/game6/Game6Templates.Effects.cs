using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

// What the toys let out: the clown and the particle effects of the surprise box, the cannon's
// puff, the water drop's splash and the balloon's stars. The box's effects are placed on the box
// (its origin on the floor) and spray from its open top; their emission can be stopped.
public static partial class Game6Templates
{
    private static float BoxTop => SurpriseBoxBuilder.Height * BoxScale;

    /// <summary>The clown on its spring, tall enough to spring well out of the box; the box grows it from nothing and shrinks it back.</summary>
    public static readonly Prefab Clown = new("clown", scene =>
    {
        var o = scene.CreateObject("clown");
        Visual(scene, o, ToyModels.Clown(), BoxScale * 1.3f);
        return o;
    });

    /// <summary>Rising sparks from the box and bright bursts high above it, one after another.</summary>
    public static readonly Prefab Fireworks = new("fireworks", scene =>
    {
        var o = scene.CreateObject("fireworks");
        var show = o.Add<FireworksShow>();
        show.launcher = ParticlePresets.Fireworks(Emitter(scene, o, "sparks", BoxTop));
        show.colours = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, Palette.Pink, Palette.Purple];
        for (var i = 0; i < 6; i++) show.bursts.Add(ParticlePresets.Starburst(Emitter(scene, o, "burst", BoxTop)));
        return o;
    });

    /// <summary>Paper confetti showering out of the box.</summary>
    public static readonly Prefab Confetti = new("confetti", scene =>
    {
        var o = scene.CreateObject("confetti");
        ParticlePresets.Confetti(Emitter(scene, o, "paper", BoxTop));
        return o;
    });

    /// <summary>A fountain of water drops out of the box.</summary>
    public static readonly Prefab Fountain = new("fountain", scene =>
    {
        var o = scene.CreateObject("fountain");
        ParticlePresets.Fountain(Emitter(scene, o, "water", BoxTop));
        return o;
    });

    /// <summary>A splash where a water drop hit a car, at the drop's height; gone after a second.</summary>
    public static readonly Prefab Splash = new("splash", scene =>
    {
        var o = scene.CreateObject("splash");
        ParticlePresets.Splash(Emitter(scene, o, "drops", NozzleHeight));
        o.Add<ParticleDestroy>().endTime = 1f;
        return o;
    });

    /// <summary>The cannon's shot: a puff of smoke and a few stars.</summary>
    public static readonly Prefab CannonPuff = new("cannon puff", scene =>
    {
        var o = scene.CreateObject("cannon puff");
        ParticlePresets.Puff(o);
        ParticlePresets.Sparkle(Emitter(scene, o, "stars", 0f));
        o.Add<ParticleDestroy>().endTime = 1.2f;
        return o;
    });

    /// <summary>Stars streaming behind a car in its flight from the cannon.</summary>
    public static readonly Prefab StarTrail = new("star trail", scene =>
    {
        var o = scene.CreateObject("star trail");
        ParticlePresets.Trail(o);
        o.Add<FlightTrail>();
        return o;
    });

    /// <summary>A burst of stars round the balloon when a car bounces off it.</summary>
    public static readonly Prefab BalloonStars = new("balloon stars", scene =>
    {
        var o = scene.CreateObject("balloon stars");
        ParticlePresets.Sparkle(Emitter(scene, o, "stars", BalloonBuilder.Middle * BalloonScale));
        o.Add<ParticleDestroy>().endTime = 1f;
        return o;
    });

    /// <summary>A child at <paramref name="height"/> to carry an emitter: particles leave from where their object is.</summary>
    private static SceneObject Emitter(Scene scene, SceneObject root, string name, float height)
    {
        var e = scene.CreateObject(name, root);
        e.Transform.LocalPosition = new Vector3(0, height, 0);
        return e;
    }
}
