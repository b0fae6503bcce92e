using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Camera matrices for the GPU, in System.Numerics row-vector form (p' = p · M).
/// The game's cameras look along their +z with +x right and +y up; the GPU wants a right-handed view
/// looking down −z. The view matrix maps forward to −z, which mirrors the space once: a triangle wound
/// clockwise seen from its front comes out clockwise on screen, so uploads reverse every triangle
/// (see <see cref="MeshChunker"/>) to meet the GPU's counter-clockwise front faces.
/// </summary>
public static class ViewMath
{
    /// <summary>World to view: x right, y up, looking down −z.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var fwd = Vector3.Transform(Vector3.UnitZ, rotation);
        return new Matrix4x4(
            right.X, up.X, -fwd.X, 0,
            right.Y, up.Y, -fwd.Y, 0,
            right.Z, up.Z, -fwd.Z, 0,
            -Vector3.Dot(position, right), -Vector3.Dot(position, up), Vector3.Dot(position, fwd), 1);
    }

    /// <summary>Perspective to GL clip space (depth −1 at near, +1 at far); vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * 0.5f * Angles.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Orthographic projection to GL clip space for a view of ±halfWidth × ±halfHeight.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>The projection of a game camera for its viewport.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        var aspect = camera.Aspect;
        var near = Math.Max(1e-4f, camera.Near);
        var far = Math.Max(near * 1.001f, camera.Far);
        if (camera.Orthographic)
        {
            var h = Math.Max(1e-4f, camera.OrthographicSize);
            return Orthographic(h * aspect, h, near, far);
        }
        return Perspective(Math.Clamp(camera.FieldOfView, 0.01f, 179f), aspect, near, far);
    }

    public static Matrix4x4 View(Camera camera) => View(camera.Transform.Position, camera.Transform.Rotation);

    /// <summary>Normalised device coordinates of a world point (x, y in −1..1 across the view, y up).</summary>
    public static Vector3 ToNdc(Vector3 world, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>Game screen pixel (origin lower-left) of normalised device coordinates in a viewport.</summary>
    public static Vector2 NdcToPixel(Vector3 ndc, Rect viewport) =>
        new(viewport.X + (ndc.X + 1) * 0.5f * viewport.Width, viewport.Y + (ndc.Y + 1) * 0.5f * viewport.Height);

    /// <summary>Raylib takes matrices in the column-vector layout: the transpose of ours.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
