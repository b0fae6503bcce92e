using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// A small particle emitter simulated in world space: a burst at start and/or a steady rate,
/// particles flying out in a cone around the object's up axis, falling with gravity and fading.
/// </summary>
public sealed class ParticleEffect : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
    }

    // visual scatter only: kept off the game's random source so seeded game draws stay put
    private static readonly Random Scatter = new(1234);
    private readonly List<Particle> _particles = new();
    private float _emitCarry;
    private float _emitTime;

    public int Burst { get; set; } = 10;
    public float RatePerSecond { get; set; }

    /// <summary>Seconds of steady emission; 0 or less emits until stopped.</summary>
    public float Duration { get; set; } = 1f;

    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 3f;

    /// <summary>Half angle of the emission cone around the object's up axis, degrees (180 = every way).</summary>
    public float ConeAngle { get; set; } = 45f;

    public float Gravity { get; set; } = 4f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Particle colours cycle through these when set (confetti).</summary>
    public Color[]? Palette { get; set; }

    public bool PlayOnAwake { get; set; } = true;
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still in the air.</summary>
    public bool IsAlive => IsEmitting || _particles.Count > 0;

    public IReadOnlyList<Particle> Particles => _particles;

    public override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        IsEmitting = true;
        _emitTime = 0;
        _emitCarry = 0;
        for (var i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops making new particles; the ones in the air live out their time.</summary>
    public void StopEmitting() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * (p.Age / p.Life);

    public Color ColorAt(in Particle p, int index)
    {
        var c = Color.Lerp(StartColor, EndColor, p.Age / p.Life);
        if (Palette is { Length: > 0 } pal) c = pal[index % pal.Length] with { A = c.A };
        return c;
    }

    public override void Update()
    {
        var dt = Time.Dt;
        if (IsEmitting)
        {
            _emitTime += dt;
            _emitCarry += RatePerSecond * dt;
            while (_emitCarry >= 1f) { Emit(); _emitCarry -= 1f; }
            if (Duration > 0 && _emitTime >= Duration) IsEmitting = false;
        }
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _particles.RemoveAt(i); continue; }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
    }

    private void Emit()
    {
        var up = Transform.Up;
        var cone = ConeAngle * Angles.Deg2Rad;
        var theta = (float)Scatter.NextDouble() * cone;
        var phi = (float)Scatter.NextDouble() * MathF.Tau;
        var side = Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var side2 = Vector3.Cross(up, side);
        var dir = up * MathF.Cos(theta) + (side * MathF.Cos(phi) + side2 * MathF.Sin(phi)) * MathF.Sin(theta);
        var speed = Speed * (0.6f + 0.4f * (float)Scatter.NextDouble());
        _particles.Add(new Particle
        {
            Position = Transform.Position,
            Velocity = dir * speed,
            Life = Lifetime * (0.7f + 0.3f * (float)Scatter.NextDouble()),
        });
    }
}
