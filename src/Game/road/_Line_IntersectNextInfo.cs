namespace ToyDrive.Game;

/// <summary>A car's turn at a crossing under way: the line turned onto and the points around the crossing.</summary>
public sealed class _Line_IntersectNextInfo
{
    /// <summary>The last step started a turn; the next step switches lines.</summary>
    public bool IsIntersect;
    public int LineNo;
    /// <summary>Point of the new line the car heads to after the crossing.</summary>
    public int pos;
    /// <summary>Point of the new line on the other side of the crossing.</summary>
    public int posBk;
}
