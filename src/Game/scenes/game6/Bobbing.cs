using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Lets a picture float: it rises and sinks a little and sways, around where it was placed. Touches nothing.</summary>
public sealed class Bobbing : Component
{
    public float Height = 0.15f;
    public float SwayDegrees = 6f;
    public float Period = 2.6f;

    private Vector3 _home;
    private float _time;

    public override void Start()
    {
        _home = Transform.LocalPosition;
        // each clone starts at its own point of the swing
        _time = Transform.Position.X * 0.37f + Transform.Position.Z * 0.61f;
    }

    public override void Update()
    {
        _time += Time.Dt;
        var a = _time / Period * MathF.Tau;
        Transform.LocalPosition = _home + new Vector3(0, MathF.Sin(a) * Height, 0);
        Transform.LocalRotation = Angles.Euler(MathF.Sin(a * 0.5f) * SwayDegrees * 0.5f, 0, MathF.Cos(a * 0.7f) * SwayDegrees);
    }
}
