using System.Numerics;

namespace ToyDrive.Game;

// Lane geometry of a finished line: the direction at every point and the offsets of both lanes.
public partial class LineManager
{
    /// <summary>Fills NextVec, L and R of <see cref="ld"/> and decides whether it is a loop.</summary>
    public void LineCalc()
    {
        var line = ld!;
        line.isLoop = IsLoop(line.TouchXY);
        if (line.isLoop) DropSeamPoint(line);
        LaneGeometry.Fill(line, _R);
    }

    // a loop whose last point lands on (or right beside) its start closes through the start itself:
    // a seam shorter than half the point spacing would only make a kink there
    private void DropSeamPoint(_LineData line)
    {
        var p = line.TouchXY;
        var n = line.MaxPoint;
        if (n <= 3 || Vector3.Distance(p[n - 1], p[0]) >= _TouchSpaceLength / 2) return;
        p.RemoveAt(n - 1);
        line.MaxPoint = n - 1;
    }
}
