using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Ready-made particle looks for the games' effect templates: each adds a configured
/// <see cref="ParticleEffect"/> to an object (the emitter sprays around the object's up axis).
/// Place the object first: the first burst leaves from where the object is when it goes live.
/// </summary>
public static class ParticlePresets
{
    private static readonly Color[] Party = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, Palette.Pink, Palette.Orange, Palette.Purple];

    /// <summary>Paper confetti drifting down for a few seconds (keeps going until removed).</summary>
    public static ParticleEffect Confetti(SceneObject obj) => obj.Add(new ParticleEffect
    {
        Burst = 60, RatePerSecond = 45, Duration = 0, Lifetime = 3f, Speed = 8f, ConeAngle = 40f, Gravity = 2.5f,
        StartSize = 0.3f, EndSize = 0.24f, Palette = Party,
    });

    /// <summary>Bright sparks shooting up in a narrow spray and falling; stop its emission to let it fade.</summary>
    public static ParticleEffect Fireworks(SceneObject obj) => obj.Add(new ParticleEffect
    {
        Burst = 20, RatePerSecond = 40, Duration = 0, Lifetime = 1.2f, Speed = 11f, ConeAngle = 14f, Gravity = 5f,
        StartSize = 0.35f, EndSize = 0.05f, StartColor = Palette.Yellow, EndColor = Palette.Orange.WithAlpha(0f), Palette = Party,
    });

    /// <summary>A fountain of water drops; stop its emission to let it fade.</summary>
    public static ParticleEffect Fountain(SceneObject obj) => obj.Add(new ParticleEffect
    {
        Burst = 15, RatePerSecond = 70, Duration = 0, Lifetime = 1.4f, Speed = 8f, ConeAngle = 18f, Gravity = 10f,
        StartSize = 0.38f, EndSize = 0.15f, StartColor = Color.Hex(0x8FDBFF), EndColor = Color.Hex(0x3D9BFF, 0.2f),
    });

    /// <summary>A quick splash of drops where water hit something.</summary>
    public static ParticleEffect Splash(SceneObject obj) => obj.Add(new ParticleEffect
    {
        Burst = 18, Duration = 0.05f, Lifetime = 0.6f, Speed = 4f, ConeAngle = 70f, Gravity = 8f,
        StartSize = 0.22f, EndSize = 0.05f, StartColor = Color.Hex(0xBDEBFF), EndColor = Color.Hex(0x5CC8FF, 0f),
    });

    /// <summary>One round burst of colour high in the air (played again and again by a fireworks show).</summary>
    public static ParticleEffect Starburst(SceneObject obj) => obj.Add(new ParticleEffect
    {
        PlayOnAwake = false, Burst = 70, Duration = 0.05f, Lifetime = 1.2f, Speed = 7f, ConeAngle = 180f, Gravity = 1.5f,
        StartSize = 0.32f, EndSize = 0.04f, EndColor = Color.White.WithAlpha(0f),
    });

    /// <summary>A thin spray of drops left behind by something wet flying by.</summary>
    public static ParticleEffect Drips(SceneObject obj) => obj.Add(new ParticleEffect
    {
        Burst = 0, RatePerSecond = 30, Duration = 0, Lifetime = 0.45f, Speed = 0.8f, ConeAngle = 180f, Gravity = 6f,
        StartSize = 0.18f, EndSize = 0.04f, StartColor = Color.Hex(0xBDEBFF), EndColor = Color.Hex(0x5CC8FF, 0f),
    });

    /// <summary>A steady stream of bright little stars left behind by something flying (the emitter is carried along).</summary>
    public static ParticleEffect Trail(SceneObject obj) => obj.Add(new ParticleEffect
    {
        Burst = 8, RatePerSecond = 50, Duration = 0, Lifetime = 1f, Speed = 1.5f, ConeAngle = 180f, Gravity = 1f,
        StartSize = 0.65f, EndSize = 0.15f, StartColor = Palette.Yellow, EndColor = Palette.White.WithAlpha(0f), Palette = Party,
    });

    /// <summary>A round puff of white smoke (the cannon's shot).</summary>
    public static ParticleEffect Puff(SceneObject obj) => obj.Add(new ParticleEffect
    {
        Burst = 16, Duration = 0.05f, Lifetime = 0.9f, Speed = 2.5f, ConeAngle = 180f, Gravity = -0.5f,
        StartSize = 0.7f, EndSize = 1.2f, StartColor = Color.White.WithAlpha(0.9f), EndColor = Color.White.WithAlpha(0f),
    });

    /// <summary>A little ring of stars (a balloon touched, a road finished, a jewel).</summary>
    public static ParticleEffect Sparkle(SceneObject obj) => obj.Add(new ParticleEffect
    {
        Burst = 12, Duration = 0.05f, Lifetime = 0.7f, Speed = 3f, ConeAngle = 90f, Gravity = 1f,
        StartSize = 0.3f, EndSize = 0.02f, StartColor = Palette.Yellow, EndColor = Palette.White.WithAlpha(0f),
    });

    /// <summary>A puff of dust where a car bumped.</summary>
    public static ParticleEffect Dust(SceneObject obj) => obj.Add(new ParticleEffect
    {
        Burst = 10, Duration = 0.05f, Lifetime = 0.6f, Speed = 1.8f, ConeAngle = 80f, Gravity = 0.5f,
        StartSize = 0.4f, EndSize = 0.7f, StartColor = Palette.Cream.WithAlpha(0.8f), EndColor = Palette.Cream.WithAlpha(0f),
    });
}
