using System.Numerics;

namespace ToyDrive.Game;

/// <summary>
/// A crossing between a segment of line 1 (new when the crossing was found) and a segment of line 2.
/// A loop's closing segment is stored as (MaxPoint − 1, 0).
/// </summary>
public sealed class _Line_Intersect
{
    public int LineNo1;
    public int L1point1;
    public int L1point2;
    public int LineNo2;
    public int L2point1;
    public int L2point2;
    /// <summary>The crossing point, (x, 0, z).</summary>
    public Vector3 v;

    public _Line_Intersect(int _l1, int _p1, int _p2, int _l2, int _q1, int _q2, Vector3 _v)
    {
        LineNo1 = _l1;
        L1point1 = _p1;
        L1point2 = _p2;
        LineNo2 = _l2;
        L2point1 = _q1;
        L2point2 = _q2;
        v = _v;
    }

    public override string ToString() =>
        $"{LineNo1}({L1point1},{L1point2}) x {LineNo2}({L2point1},{L2point2}) at {v}";
}
