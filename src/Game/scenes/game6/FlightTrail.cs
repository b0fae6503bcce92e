using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A trail of stars behind a car fired from the cannon: it follows the car through its flight, stops when the car lands and fades.</summary>
public sealed class FlightTrail : Component
{
    private const float FadeSeconds = 1f;

    public Cars6? car;
    private float _fade = -1f;

    public override void Update()
    {
        if (_fade >= 0f)
        {
            _fade += Time.Dt;
            if (_fade >= FadeSeconds) Destroy(Object);
            return;
        }
        if (car is null || car.Object.IsDestroyed || car.isHoudai == Cars6.HoudaiFree)
        {
            foreach (var p in Object.GetAllInChildren<ParticleEffect>()) p.StopEmitting();
            _fade = 0f;
            return;
        }
        Transform.Position = car.Transform.Position + new Vector3(0, 0.7f, 0);
    }
}
