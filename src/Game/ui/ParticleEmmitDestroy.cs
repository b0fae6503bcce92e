using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Stops an effect's emission after <see cref="emitTime"/> seconds and removes it after <see cref="endTime"/>.</summary>
public sealed class ParticleEmmitDestroy : Component
{
    public float emitTime = 1f;
    public float endTime = 2f;
    public float tm;
    // emission already stopped
    public bool isEmit;

    public override void Start() => tm = 0;

    public override void Update()
    {
        tm += Time.Dt;
        // removal first: an end time before the emit time removes the effect without stopping it
        if (tm >= endTime)
        {
            Destroy(Object);
            return;
        }
        if (isEmit || tm < emitTime) return;
        isEmit = true;
        Object.Get<ParticleEffect>()?.StopEmitting();
    }
}
