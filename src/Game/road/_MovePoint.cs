using System.Numerics;

namespace ToyDrive.Game;

/// <summary>Lane offsets of one drawn point, relative to it: one offset, or three around a bend.</summary>
public sealed class _MovePoint
{
    public readonly Vector3[] Point;
    /// <summary>Entries filled so far.</summary>
    public int max;

    public _MovePoint(int n) => Point = new Vector3[n];

    /// <summary>Stores the next offset; a point is made with exactly the room it needs.</summary>
    public void Add(Vector3 v) => Point[max++] = v;
}
