using System.Numerics;

namespace ToyDrive.Desktop;

/// <summary>
/// Where an opaque draw goes in its camera's list. Nearest first, by the far side of its bounds, so
/// most hidden pixels fail the depth test before they are shaded. Meshes whose bounds hold the
/// camera (the ground, the road network, the scenery patch it stands in) go before all: they cover
/// much of the picture, and software GL fills their pixels on its own threads while the rest is
/// still being handed over; drawn last, that fill was the tail of a town street frame.
/// </summary>
public readonly record struct DrawOrder(bool Around, float Key, int Drawable) : IComparable<DrawOrder>
{
    public static DrawOrder Of(Vector3 center, float radius, Vector3 cameraPosition, Vector3 cameraForward, bool orthographic, int drawable)
    {
        var near = orthographic ? Vector3.Dot(center - cameraPosition, cameraForward) : Vector3.Distance(center, cameraPosition);
        return new DrawOrder(Vector3.DistanceSquared(center, cameraPosition) < radius * radius, near + radius, drawable);
    }

    // ties keep creation order, so the order never flickers between frames
    public int CompareTo(DrawOrder other) =>
        Around != other.Around ? other.Around.CompareTo(Around)
        : Key != other.Key ? Key.CompareTo(other.Key) : Drawable.CompareTo(other.Drawable);
}
