using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Fireworks over the surprise box: while the launcher sends sparks up, a round burst of colour
/// opens high above every half second. Once the launcher stops, no new bursts come and the last
/// ones fade.
/// </summary>
public sealed class FireworksShow : Component
{
    private const int Bursts = 4;
    private const float Every = 0.5f;

    private static readonly Color[] Colours =
        [Color.Hex(0xFF4B4B), Color.Hex(0xFFD23F), Color.Hex(0x3D7BFF), Color.Hex(0x3DC463), Color.Hex(0xFF7EB9), Color.Hex(0x9B6BFF)];

    // visual scatter only: kept off the game's random source so seeded game draws stay put
    private static readonly Random Scatter = new(77);

    public ParticleEffect? launcher;
    private readonly List<ParticleEffect> _bursts = new();
    private float _tm;
    private int _next;

    public override void Start()
    {
        for (var i = 0; i < Bursts; i++)
        {
            var o = Scene.CreateObject("burst", Object);
            _bursts.Add(o.Add(new ParticleEffect
            {
                PlayOnAwake = false, Burst = 36, Duration = 0.05f, Lifetime = 1.1f, Speed = 5f, ConeAngle = 180f,
                Gravity = 2f, StartSize = 0.4f, EndSize = 0.05f, EndColor = Color.White.WithAlpha(0f),
            }));
        }
        _tm = Every;
    }

    public override void Update()
    {
        if (launcher is not { IsEmitting: true }) return;
        _tm += Time.Dt;
        if (_tm < Every) return;
        _tm = 0;
        var burst = _bursts[_next];
        _next = (_next + 1) % _bursts.Count;
        var a = (float)Scatter.NextDouble() * MathF.Tau;
        var r = 1.5f + (float)Scatter.NextDouble() * 2f;
        burst.Transform.LocalPosition = new Vector3(MathF.Cos(a) * r, 6f + (float)Scatter.NextDouble() * 3f, MathF.Sin(a) * r);
        burst.StartColor = Colours[Scatter.Next(Colours.Length)];
        burst.Play();
    }
}
