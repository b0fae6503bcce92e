using System.Numerics;

namespace ToyDrive.Game;

// The full-width sections put in next to a corner whose edge lies in, so a long segment keeps its width.
public static partial class RoadEdgeFit
{
    // a corner whose edge lies in by less than this share of the full width keeps the plain straight edge
    private const float DropKept = 0.02f;
    // full-width road left between the sections put in at both ends of a segment, in edge offsets (1.4):
    // shorter segments keep the plain edge, which then narrows over a few units at most
    private const float Gap = 2f;

    // per segment, a full-width section a short way along from each end whose corner lies in, where both fit
    private static RoadEdges.Section[][] SectionsFor(_LineData ld, float[] left, float[] right)
    {
        var n = ld.MaxPoint;
        var segments = ld.isLoop ? n : Math.Max(n - 1, 0);
        var cuts = new RoadEdges.Section[segments][];
        for (var k = 0; k < segments; k++)
        {
            var a = k;
            var b = (k + 1) % n;
            var from = ld.TouchXY[a];
            var length = Vector3.Distance(from, ld.TouchXY[b]);
            var width = 2f * ld.L[a].Point[0].Length();
            cuts[k] = [];
            if (length < 1e-4f || width < 1e-4f) continue;
            var d = (ld.TouchXY[b] - from) / length;
            // the edge offsets that meet this segment: the last of point a and the first of point b, in drawing order
            var lead = MathF.Max(
                RunIn(ld.L[a], ld.L[a].max - 1, left[a], Geo.Left(d), d),
                RunIn(ld.R[a], 0, right[a], Geo.Right(d), d));
            var tail = MathF.Max(
                RunIn(ld.L[b], 0, left[b], Geo.Left(d), -d),
                RunIn(ld.R[b], ld.R[b].max - 1, right[b], Geo.Right(d), -d));
            if (lead + tail + Gap * width > length) continue;
            var list = new List<RoadEdges.Section>(2);
            if (lead > 0) list.Add(Across(from + lead * d, d, width));
            if (tail > 0) list.Add(Across(from + (length - tail) * d, d, width));
            cuts[k] = list.ToArray();
        }
        return cuts;
    }

    // How far along the segment the full-width section goes so the edge turns in to this corner's edge
    // point at 45°; 0 when the corner keeps about the full width. Worked out at full share too, so that
    // pulling the point in further never lets the run fold back.
    private static float RunIn(_MovePoint m, int k, float share, Vector3 side, Vector3 into)
    {
        // the outside of a bend goes round at full width
        if (m.max != 1) return 0f;
        var o = 2f * m.Point[k];
        var width = o.Length();
        if (width < 1e-4f || width - share * Vector3.Dot(o, side) <= DropKept * width) return 0f;
        float Run(float s) => MathF.Max(s * Vector3.Dot(o, into), 0f) + width - s * Vector3.Dot(o, side);
        return MathF.Max(Run(1f), Run(share));
    }

    private static RoadEdges.Section Across(Vector3 centre, Vector3 d, float width) =>
        new(centre + width * Geo.Left(d), centre + width * Geo.Right(d));

    private static bool SameSections(RoadEdges.Section[][] a, RoadEdges.Section[][] b) =>
        a.Length == b.Length && a.Zip(b).All(p => p.First.AsSpan().SequenceEqual(p.Second));
}
