using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Removes its object one second after it started.</summary>
public sealed class EraseTime : Component
{
    // age in seconds
    public float tm;

    public override void Start() => tm = 0;

    public override void Update()
    {
        tm += Time.Dt;
        if (tm >= 1f) Destroy(Object);
    }
}
