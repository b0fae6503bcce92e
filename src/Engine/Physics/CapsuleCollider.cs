using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ToyDrive.Engine;

/// <summary>
/// A capsule along the local y axis: <see cref="Height"/> is the full length including both round
/// ends. The radius scales with the larger of the x and z scales, the height with the y scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    public float Height
    {
        get => _height;
        set { if (_height != value) { _height = value; ShapeChanged(); } }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var s = frame.AbsScale;
        var r = MathF.Max(MathF.Abs(_radius) * MathF.Max(s.X, s.Z), BoxCollider.MinExtent);
        // the library's length is the straight part between the two half spheres
        var straight = MathF.Max(MathF.Abs(_height) * s.Y - 2f * r, 0f);
        into.Add(new ColliderShape(this, new CapsuleShape(r, straight), frame.Apply(Center).ToJ(), frame.Rotation.ToJMatrix()));
    }
}
