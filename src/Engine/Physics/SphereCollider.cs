using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ToyDrive.Engine;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>, scaled by the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var s = frame.AbsScale;
        var r = MathF.Max(MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), BoxCollider.MinExtent);
        into.Add(new ColliderShape(this, new SphereShape(r), frame.Apply(Center).ToJ(), frame.Rotation.ToJMatrix()));
    }
}
