using Jitter2.Collision.Shapes;

namespace ToyDrive.Engine;

/// <summary>One triangle of a mesh collider; the front face is the one whose normal is (b − a) × (c − a).</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(Collider collider, TriangleMesh mesh, int index) : base(mesh, index) => Collider = collider;

    public Collider Collider { get; }
}
