using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Removes its object (an effect) once <see cref="endTime"/> seconds have passed.</summary>
public sealed class ParticleDestroy : Component
{
    public float endTime = 1f;
    public float tm;

    public override void Start() => tm = 0;

    public override void Update()
    {
        tm += Time.Dt;
        if (tm >= endTime) Destroy(Object);
    }
}
