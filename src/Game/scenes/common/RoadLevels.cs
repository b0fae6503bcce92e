namespace ToyDrive.Game;

/// <summary>
/// Heights for road surfaces. Roads that cross lie in one plane and would flicker into each other, so
/// each new road takes the lowest of eight small steps that no road it crosses has (its line
/// number's step when the roads it crosses hold all eight). The markings ride 0.03 above their road,
/// higher than the top step, so they stay clear of every surface.
/// </summary>
public sealed class RoadLevels
{
    public const int Count = 8;
    public const float Step = 0.004f;

    private readonly Dictionary<int, int> _levels = new();

    /// <summary>The height for the road of line <paramref name="lineNo"/>, whose crossings are in <paramref name="lm"/>.</summary>
    public float Pick(LineManager lm, int lineNo)
    {
        var taken = 0;
        foreach (var x in lm.Line_Intersect)
        {
            var other = x.LineNo1 == lineNo ? x.LineNo2 : x.LineNo2 == lineNo ? x.LineNo1 : lineNo;
            if (other != lineNo && _levels.TryGetValue(other, out var level)) taken |= 1 << level;
        }
        var pick = lineNo % Count;
        for (var i = 0; i < Count; i++)
        {
            if ((taken & (1 << i)) != 0) continue;
            pick = i;
            break;
        }
        _levels[lineNo] = pick;
        return pick * Step;
    }
}
