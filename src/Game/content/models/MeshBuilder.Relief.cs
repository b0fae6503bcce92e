using System.Numerics;

namespace ToyDrive.Game.Content;

internal sealed partial class MeshBuilder
{
    /// <summary>
    /// A block standing out of a surface toward +z, from <paramref name="back"/> (in or on the solid
    /// behind it) to <paramref name="front"/>: a window frame on a wall, a door in its frame, a knob on
    /// the door. Seen from outside it is the chamfered <see cref="Box"/> of the same size, but its sides
    /// run straight back and its back is left open, since only the solid behind it ever shows there:
    /// the same picture from about two thirds of the box's vertices. <paramref name="closeBack"/> puts
    /// a flat back on a part that reaches past the edge of what it stands on.
    /// </summary>
    public void Relief(Vector2 centre, Vector2 size, float back, float front, float bevel = 0f, bool closeBack = false)
    {
        var (hx, hy) = (size.X / 2f, size.Y / 2f);
        var r = Math.Clamp(bevel, 0f, Math.Min(hx, Math.Min(hy, (front - back) / 2f)) * 0.95f);
        // the outline across (x) and out of the surface (z) as the box's, its back corners left square
        Vector2[] outline = r > 0
            ? [new(hx, back), new(hx, front - r), new(hx - r, front), new(-hx + r, front), new(-hx, front - r), new(-hx, back)]
            : [new(hx, back), new(hx, front), new(-hx, front), new(-hx, back)];
        // top and bottom ends drawn in by the bevel as the box's are, but kept against the surface
        var mid = (back + front) / 2f;
        var end = outline.Select(p => new Vector2(Shrink(p.X, r), p.Y > back ? mid + Shrink(p.Y - mid, r) : back)).ToArray();
        var (bottom, top) = (centre.Y - hy, centre.Y + hy);
        (float Y, Vector2[] Ring)[] rings = r > 0
            ? [(bottom, end), (bottom + r, outline), (top - r, outline), (top, end)]
            : [(bottom, outline), (top, outline)];

        var n = outline.Length;
        var points = rings.SelectMany(k => k.Ring.Select(p => new Vector3(centre.X + p.X, k.Y, p.Y))).ToList();
        var tris = new List<(int, int, int)>();
        for (var k = 0; k + 1 < rings.Length; k++)
            for (var i = 0; i + 1 < n; i++)
            {
                int a = k * n + i, c = a + n;
                tris.Add((a, a + 1, c + 1));
                tris.Add((a, c + 1, c));
            }
        Fan(tris, Enumerable.Range(0, n).ToList());
        Fan(tris, Enumerable.Range((rings.Length - 1) * n, n).ToList());
        if (closeBack)
            Fan(tris, [.. Enumerable.Range(0, rings.Length).Select(k => k * n), .. Enumerable.Range(0, rings.Length).Reverse().Select(k => k * n + n - 1)]);
        var inside = new Vector3(centre.X, centre.Y, mid);
        AddPatch(points, [], tris, Enumerable.Repeat(inside, tris.Count).ToArray(), smooth: false);
    }

    // a convex polygon as a fan from its first corner
    private static void Fan(List<(int, int, int)> tris, List<int> polygon)
    {
        for (var i = 1; i + 1 < polygon.Count; i++) tris.Add((polygon[0], polygon[i], polygon[i + 1]));
    }

    private static float Shrink(float v, float by) => MathF.Sign(v) * MathF.Max(0f, MathF.Abs(v) - by);
}
