using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ToyDrive.Engine;

/// <summary>A box of <see cref="Size"/> (local units, scaled by the object's lossy scale) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths along the local axes.</summary>
    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var size = Vector3.Max(Vector3.Abs(_size) * frame.AbsScale, new Vector3(MinExtent));
        var box = new BoxShape(size.X, size.Y, size.Z);
        into.Add(new ColliderShape(this, box, frame.Apply(Center).ToJ(), frame.Rotation.ToJMatrix()));
    }

    // the physics library rejects empty boxes; a flattened one still takes part
    internal const float MinExtent = 1e-4f;
}
