using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Fireworks over the surprise box: while the launcher sends sparks up, round bursts of colour
/// open high above, one after another. Once the launcher stops, no new bursts come and the last
/// ones fade. The bursts are the children given in <see cref="bursts"/>.
/// </summary>
public sealed class FireworksShow : Component
{
    private const float Every = 0.35f;

    // visual scatter only: kept off the game's random source so seeded game draws stay put
    private static readonly Random Scatter = new(77);

    public ParticleEffect? launcher;
    public List<ParticleEffect> bursts = new();
    /// <summary>Each burst takes one of these colours.</summary>
    public Color[] colours = [Color.White];
    // the first burst opens at once
    private float _tm = Every;
    private int _next;

    public override void Update()
    {
        if (launcher is not { IsEmitting: true } || bursts.Count == 0) return;
        _tm += Time.Dt;
        if (_tm < Every) return;
        _tm = 0;
        var burst = bursts[_next];
        _next = (_next + 1) % bursts.Count;
        var a = (float)Scatter.NextDouble() * MathF.Tau;
        var r = 1.5f + (float)Scatter.NextDouble() * 2f;
        burst.Transform.LocalPosition = new Vector3(MathF.Cos(a) * r, 7f + (float)Scatter.NextDouble() * 3f, MathF.Sin(a) * r);
        if (colours.Length > 0) burst.StartColor = colours[Scatter.Next(colours.Length)];
        burst.Play();
    }
}
