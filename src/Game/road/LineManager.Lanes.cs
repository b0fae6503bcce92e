namespace ToyDrive.Game;

// Lane geometry of a finished line: the direction at every point and the offsets of both lanes.
public partial class LineManager
{
    /// <summary>Fills NextVec, L and R of <see cref="ld"/> and decides whether it is a loop.</summary>
    public void LineCalc()
    {
        var line = ld!;
        line.isLoop = IsLoop(line.TouchXY);
        LaneGeometry.Fill(line, _R);
    }
}
