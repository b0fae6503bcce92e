namespace ToyDrive.Engine;

/// <summary>
/// The one source of random numbers. Float ranges include both ends, integer ranges exclude the
/// upper end. Seedable, and scriptable for tests: queued unit values in [0, 1] are used first.
/// </summary>
public sealed class GameRandom
{
    // 2^24 steps keep every float in [a, b] reachable, both ends included
    private const int FloatSteps = 1 << 24;
    private Random _random;
    private readonly Queue<double> _script = new();

    public GameRandom(int seed) => _random = new Random(seed);
    public GameRandom() => _random = new Random();

    public void Seed(int seed)
    {
        _random = new Random(seed);
        _script.Clear();
    }

    /// <summary>Queues unit values in [0, 1] that the next draws use before the generator.</summary>
    public void Script(params double[] units)
    {
        foreach (var u in units) _script.Enqueue(Math.Clamp(u, 0, 1));
    }

    /// <summary>Number of scripted values still queued.</summary>
    public int ScriptedLeft => _script.Count;

    private double NextUnitInclusive() =>
        _script.Count > 0 ? _script.Dequeue() : _random.Next(FloatSteps + 1) / (double)FloatSteps;

    /// <summary>Uniform float in [0, 1], both ends included.</summary>
    public float Value => (float)NextUnitInclusive();

    /// <summary>Uniform float in [a, b], both ends included.</summary>
    public float Range(float a, float b)
    {
        // in double: a float difference rounds, so a + (b - a) could miss b or even step past it
        var v = a + ((double)b - a) * NextUnitInclusive();
        return (float)Math.Clamp(v, Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>Uniform integer in [a, b), b excluded; a when b ≤ a.</summary>
    public int Range(int a, int b)
    {
        if (b <= a) return a;
        if (_script.Count > 0)
        {
            var u = _script.Dequeue();
            return Math.Min(b - 1, a + (int)Math.Floor(u * (b - a)));
        }
        return _random.Next(a, b);
    }
}
