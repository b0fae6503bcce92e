using System.Numerics;

namespace ToyDrive.Desktop;

/// <summary>
/// Where an opaque draw goes in its camera's list: nearest first, by the far side of its bounds, so
/// the ground and other big backdrops come last and most hidden pixels fail the depth test before
/// they are shaded. <see cref="Around"/> marks meshes whose bounds hold the camera (the ground, the
/// road network, the scenery patch it stands in): a heavy view draws them first instead, see
/// <see cref="AroundGoesFirst"/>.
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

    // A heavy view is bound by our thread, where software GL shades the vertices and sets up the
    // triangles, not by its fill threads: drawing the backdrops first keeps those threads filling
    // meanwhile. A view along the ground (the chase camera in the town, the toy room) is heavy from
    // fewer vertices, since most of its triangles land in view and cover few pixels each: its street
    // frames got 5-14 % faster, the room 16-22 %. Looking down, and in the light chase views of the
    // police games (8-14k vertices), the backdrops stay last, where the depth test spares their
    // hidden pixels (first, town frames from above got 3-6 % slower, a chase view up to 8 %).
    private const int AroundFirstFromVertices = 45_000;
    private const int AroundFirstAlongTheGroundFromVertices = 20_000;
    // the sine of 35 degrees below the horizon: the town's chase camera looks 12-13 degrees down,
    // the room's 29-35, the fly-around's overhead part 40-68
    private const float AlongTheGroundDrop = 0.5736f;

    /// <summary>
    /// True when a view handing over <paramref name="vertices"/> in its opaque draws, looking along
    /// <paramref name="forward"/>, draws the meshes around the camera first.
    /// </summary>
    public static bool AroundGoesFirst(int vertices, Vector3 forward) =>
        vertices >= AroundFirstFromVertices || (vertices >= AroundFirstAlongTheGroundFromVertices && -forward.Y < AlongTheGroundDrop);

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
