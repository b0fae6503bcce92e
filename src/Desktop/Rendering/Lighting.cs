using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// The scene's light (<see cref="SceneLight"/>) for the vertex shader: each draw gets it turned into
/// its object's own space, so the shader lights the mesh normals as they are, with two dot products
/// and no matrix.
/// </summary>
public static class Lighting
{
    /// <summary>The light of one draw, in the object's space; see <see cref="Brightness"/>.</summary>
    /// <param name="Sun">Toward the sun, times its strength.</param>
    /// <param name="Up">World up, times half the sky-to-ground difference.</param>
    /// <param name="InverseScale">One over each axis scale of the object (xyz) and the mean ambient (w).</param>
    public readonly record struct ObjectLight(Vector4 Sun, Vector4 Up, Vector4 InverseScale);

    /// <summary>
    /// The light for an object with this (row-vector) world matrix. Its rows are the object's axes
    /// in the world, each as long as that axis's scale: a normal n seen in the world points along
    /// Σ (nᵢ / sᵢ) axisᵢ, so with m = n / s every dot product with a world direction becomes one with
    /// the direction's object-space form, and |m| is the length to divide by.
    /// </summary>
    public static ObjectLight ForObject(in Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        // a squashed-flat axis would divide by zero: its normals just stop counting
        var inv = new Vector3(1 / MathF.Max(x.Length(), 1e-6f), 1 / MathF.Max(y.Length(), 1e-6f), 1 / MathF.Max(z.Length(), 1e-6f));
        var toSun = SceneLight.SunDirection;
        var sun = new Vector3(Vector3.Dot(x, toSun), Vector3.Dot(y, toSun), Vector3.Dot(z, toSun)) * inv;
        var up = new Vector3(x.Y, y.Y, z.Y) * inv;
        const float halfRange = (SceneLight.SkyAmbient - SceneLight.GroundAmbient) / 2, mean = (SceneLight.SkyAmbient + SceneLight.GroundAmbient) / 2;
        return new ObjectLight(new Vector4(sun * SceneLight.SunStrength, 0), new Vector4(up * halfRange, 0), new Vector4(inv, mean));
    }

    /// <summary>No light at all: an unlit material shows its colours as they are.</summary>
    public static readonly ObjectLight Unlit = new(Vector4.Zero, Vector4.Zero, new Vector4(1, 1, 1, 1));

    /// <summary>What the vertex shader computes for an object-space normal (kept in step with it).</summary>
    public static float Brightness(in ObjectLight light, Vector3 normal)
    {
        var m = normal * light.InverseScale.AsVector3();
        var k = 1 / MathF.Sqrt(MathF.Max(Vector3.Dot(m, m), 1e-12f));
        return light.InverseScale.W + k * (Vector3.Dot(m, light.Up.AsVector3()) + MathF.Max(Vector3.Dot(m, light.Sun.AsVector3()), 0));
    }
}
