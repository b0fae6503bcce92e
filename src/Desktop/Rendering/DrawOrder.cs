using System.Numerics;

namespace ToyDrive.Desktop;

/// <summary>
/// Where an opaque draw goes in its camera's list: nearest first, by the far side of its bounds, so
/// the ground and other big backdrops come last and most hidden pixels fail the depth test before
/// they are shaded. <see cref="Around"/> marks meshes whose bounds hold the camera (the ground, the
/// road network, the scenery patch it stands in): a heavy view draws them first instead, see
/// <see cref="AroundFirst{T}"/>.
/// </summary>
public readonly record struct DrawOrder(bool Around, float Key, int Drawable) : IComparable<DrawOrder>
{
    public static DrawOrder Of(Vector3 center, float radius, Vector3 cameraPosition, Vector3 cameraForward, bool orthographic, int drawable)
    {
        var near = orthographic ? Vector3.Dot(center - cameraPosition, cameraForward) : Vector3.Distance(center, cameraPosition);
        return new DrawOrder(Vector3.DistanceSquared(center, cameraPosition) < radius * radius, near + radius, drawable);
    }

    // ties keep creation order, so the order never flickers between frames
    public int CompareTo(DrawOrder other) => Key != other.Key ? Key.CompareTo(other.Key) : Drawable.CompareTo(other.Drawable);

    /// <summary>
    /// Moves the items marked in <paramref name="around"/> (one mark per item) to the front, each group
    /// keeping its order; <paramref name="scratch"/> is working room, left empty.
    /// </summary>
    public static void AroundFirst<T>(List<T> items, List<bool> around, List<T> scratch)
    {
        scratch.Clear();
        for (var i = 0; i < items.Count; i++)
            if (around[i]) scratch.Add(items[i]);
        if (scratch.Count == 0 || scratch.Count == items.Count)
        {
            scratch.Clear();
            return;
        }
        for (var i = 0; i < items.Count; i++)
            if (!around[i]) scratch.Add(items[i]);
        items.Clear();
        items.AddRange(scratch);
        scratch.Clear();
    }
}
