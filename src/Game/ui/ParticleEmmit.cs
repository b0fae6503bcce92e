using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Switches the effect's emission off once, after <see cref="emitTime"/> seconds.</summary>
public sealed class ParticleEmmit : Component
{
    public float emitTime = 1f;
    public float tm;
    // emission already switched off
    public bool isEmit;

    public override void Start() => tm = 0;

    public override void Update()
    {
        tm += Time.Dt;
        if (isEmit || tm < emitTime) return;
        isEmit = true;
        if (Object.Get<ParticleEmitter>() is { } emitter) emitter.emit = false;
    }
}
