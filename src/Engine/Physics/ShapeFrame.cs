using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Where a collider's object sits in the frame of the body that carries it: the object's origin
/// and rotation there, and the object's lossy scale. A collider-local point p lands at
/// Rotation · (Scale ⊙ p) + Origin.
/// </summary>
internal readonly record struct ShapeFrame(Vector3 Origin, Quaternion Rotation, Vector3 Scale)
{
    public static readonly ShapeFrame Identity = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public Vector3 Apply(Vector3 local) => Vector3.Transform(local * Scale, Rotation) + Origin;

    public Vector3 AbsScale => Vector3.Abs(Scale);

    /// <summary>The same frame seen from a body origin moved by <paramref name="offset"/>.</summary>
    public ShapeFrame Shifted(Vector3 offset) => this with { Origin = Origin - offset };

    public bool NearlyEquals(in ShapeFrame other) =>
        Vector3.DistanceSquared(Origin, other.Origin) < 1e-10f
        && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - 1e-7f
        && Vector3.DistanceSquared(Scale, other.Scale) < 1e-10f;
}
