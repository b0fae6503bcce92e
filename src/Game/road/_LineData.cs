using System.Numerics;

namespace ToyDrive.Game;

/// <summary>
/// One road line: its drawn points and, for each, the direction of travel and the lane offsets.
/// Left offsets are stored in drawing order, right offsets in reverse drawing order.
/// </summary>
public sealed class _LineData
{
    /// <summary>Unique within the scene, never reused.</summary>
    public int LineNo;
    public List<Vector3> TouchXY = new();
    public List<Vector3> NextVec = new();
    public List<_MovePoint> L = new();
    public List<_MovePoint> R = new();
    /// <summary>Closed: after the last point comes the first.</summary>
    public bool isLoop;
    public int MaxPoint;

    // boxes around runs of lane points, made on first use by the lane join search
    internal float[]? LaneBoxes;
    internal int LaneBoxesPoints = -1;
}
