using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The emission switch of an effect: switching it off stops new particles of the effect on the same object.</summary>
public sealed class ParticleEmitter : Component
{
    private bool _emit = true;

    public bool emit
    {
        get => _emit;
        set
        {
            _emit = value;
            if (!value) Object.Get<ParticleEffect>()?.StopEmitting();
        }
    }
}
