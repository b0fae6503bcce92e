using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// What a camera sees, taken once so that many spheres can be tested against it without asking the
/// camera's transform again for each (see <see cref="Camera.ViewVolume"/>).
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 _position, _forward, _right, _up;
    private readonly Vector2 _half;
    private readonly float _near, _far, _widenX, _widenY;
    private readonly bool _orthographic;

    internal ViewVolume(Transform t, Vector2 halfExtent, float near, float far, bool orthographic)
    {
        _position = t.Position;
        var rotation = t.Rotation;
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _half = halfExtent;
        _near = near;
        _far = far;
        _orthographic = orthographic;
        // the side planes, widened by a sphere's radius along their normals
        _widenX = MathF.Sqrt(1 + halfExtent.X * halfExtent.X);
        _widenY = MathF.Sqrt(1 + halfExtent.Y * halfExtent.Y);
    }

    /// <summary>Is a world-space sphere at least partly inside the view?</summary>
    public bool SeesSphere(Vector3 center, float radius)
    {
        var d = center - _position;
        var depth = Vector3.Dot(d, _forward);
        if (depth + radius < _near || depth - radius > _far) return false;
        var x = MathF.Abs(Vector3.Dot(d, _right));
        var y = MathF.Abs(Vector3.Dot(d, _up));
        if (_orthographic) return x - radius <= _half.X && y - radius <= _half.Y;
        return x - radius * _widenX <= _half.X * depth && y - radius * _widenY <= _half.Y * depth;
    }
}
