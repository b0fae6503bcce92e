using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Stands a toy that is centred on its origin (a ball, a block) on the floor: it is lifted by <see cref="Lift"/> as it is placed.</summary>
public sealed class RestOnFloor : Component
{
    public float Lift;

    public override void Awake() => Transform.Position += new Vector3(0, Lift, 0);
}
