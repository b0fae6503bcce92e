namespace ToyDrive.Game;

// The controller's share of the toys: the tower's crash and rebuild timers, and the check every
// 10 seconds for toys knocked out of the room.
public sealed partial class Controller6
{
    // a crashed tower waits this long after its last touch, then glides home for TumikiGlide
    public const float TumikiWait = 8f;
    public const float TumikiGlide = 4f;
    public const float OutRangeEvery = 10f;

    /// <summary>A block was touched: the whole tower falls under physics and the rebuild waits 8 s from now.</summary>
    public void sendTumikiCRush()
    {
        TumikiTime = TumikiWait;
        foreach (var b in listTmk) b.EndOfFirstMove();
    }

    private void TowerRebuildStep()
    {
        var dt = Time.Dt;
        if (TumikiTime > 0)
        {
            TumikiTime -= dt;
            if (TumikiTime <= 0)
            {
                TumikiTime2 = TumikiGlide;
                foreach (var b in listTmk) b.PleaseFirstMove();
            }
        }
        if (TumikiTime2 > 0)
        {
            TumikiTime2 -= dt;
            if (TumikiTime2 <= 0)
                foreach (var b in listTmk) b.EndOfFirstMove();
        }
    }

    private void OutRangeStep()
    {
        OutRangeTime += Time.Dt;
        if (OutRangeTime < OutRangeEvery || ginfo is null) return;
        OutRangeTime = 0;
        var w = ginfo.gsWidthMax2;
        var h = ginfo.gsHeightMax2;
        foreach (var o in listOutRange)
        {
            if (o.IsDestroyed) continue;
            var p = o.Transform.Position;
            if (p.X < -w || p.X > w || p.Z < -h || p.Z > h) o.Call("OutRange");
        }
    }
}
