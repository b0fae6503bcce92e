using System.Numerics;

namespace ToyDrive.Game;

/// <summary>
/// The fitted edges of one road surface (see <see cref="RoadEdgeFit"/>): per drawn point, the share of
/// each single edge offset that is kept, and per segment, the full-width sections put in along it, so
/// that the road narrows only over a short stretch next to a bend and keeps its width on the straight.
/// </summary>
public sealed class RoadEdges
{
    /// <summary>A cross-section of the road put in along a segment: its left and right edge points.</summary>
    public readonly record struct Section(Vector3 Left, Vector3 Right);

    private readonly _LineData _ld;
    private readonly float[] _left, _right;
    private readonly Section[][] _cuts;

    internal RoadEdges(_LineData ld, float[] left, float[] right, Section[][] cuts)
    {
        _ld = ld;
        _left = left;
        _right = right;
        _cuts = cuts;
    }

    /// <summary>The share (0 to 1) of the edge offset kept at drawn point <paramref name="i"/>.</summary>
    public float Share(int i, bool isLeft) => (isLeft ? _left : _right)[i];

    /// <summary>Edge point of drawn point <paramref name="i"/>, offset <paramref name="k"/>, on the ground.</summary>
    public Vector3 Edge(int i, bool isLeft, int k) => Edge(_ld, i, isLeft, k, Share(i, isLeft));

    /// <summary>
    /// The sections put in along segment <paramref name="segment"/> (from drawn point <paramref name="segment"/>
    /// to the next, the last of a loop closing to point 0), in drawing order; most segments have none.
    /// </summary>
    public Section[] Cuts(int segment) => segment < _cuts.Length ? _cuts[segment] : [];

    /// <summary>An edge point: the drawn point plus twice its lane offset; a single offset is scaled by its share.</summary>
    public static Vector3 Edge(_LineData ld, int i, bool isLeft, int k, float share)
    {
        var m = isLeft ? ld.L[i] : ld.R[i];
        var scale = m.max == 1 ? share : 1f;
        return ld.TouchXY[i] + 2f * scale * m.Point[k];
    }
}
