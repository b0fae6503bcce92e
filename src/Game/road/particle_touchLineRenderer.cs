using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The trail of a finished stroke: shows the stroke once more as a thick polyline, then eats it
/// from its end back to its start, one drawn point every 0.06 s, with a little effect and a note at
/// each point. Removes itself when nothing is left.
/// </summary>
public class particle_touchLineRenderer : Component
{
    /// <summary>Seconds between two steps of the trail.</summary>
    public const float _RoadMakeTime = 0.06f;
    /// <summary>Width of the trail: the width of the road.</summary>
    public const float TrailWidth = 2.8f;

    // the same colours as the live preview of a stroke
    public static readonly Color LoopStartColor = Color.Yellow;
    public static readonly Color LoopEndColor = Color.Red;
    public static readonly Color OpenStartColor = Color.Blue;
    public static readonly Color OpenEndColor = new(1f, 0f, 1f);

    public gameInfo? ginfo;
    /// <summary>The trail's polyline (the one on this object when not set).</summary>
    public LineStrip? ll;
    /// <summary>Effect cloned at every step.</summary>
    public Prefab? particle;
    /// <summary>Seconds after which each effect clone is removed again (0 keeps it), so long play leaves no litter.</summary>
    public float particleLife = 1.5f;
    public bool isStart;
    public _LineData? ld;
    /// <summary>Points the polyline still shows.</summary>
    public int max;
    /// <summary>Seconds since the last step.</summary>
    public float tm;

    public void Init(gameInfo _ginfo, _LineData _ld, bool isLoop)
    {
        ginfo = _ginfo;
        ld = _ld;
        max = _ld.MaxPoint;
        ll ??= Object.Get<LineStrip>() ?? Object.Add<LineStrip>();
        ll.StartColor = isLoop ? LoopStartColor : OpenStartColor;
        ll.EndColor = isLoop ? LoopEndColor : OpenEndColor;
        ll.StartWidth = ll.EndWidth = TrailWidth;
        ll.SetPoints(_ld.TouchXY.Take(max).Select(p => new Vector3(p.X, 0.1f, p.Z)));
        tm = 0f;
        isStart = true;
    }

    public override void Update()
    {
        if (!isStart || ld is null) return;
        tm += Time.Dt;
        if (tm < _RoadMakeTime) return;
        var m = max;
        max = m - 1;
        if (m <= 1)
        {
            isStart = false;
            Scene.Destroy(Object);
            return;
        }
        if (ll is not null && ll.Points.Count > m - 1)
        {
            ll.Points.RemoveRange(m - 1, ll.Points.Count - (m - 1));
            ll.Touch();
        }
        if (particle is not null)
        {
            var effect = Scene.Instantiate(particle, ld.TouchXY[m - 2], Quaternion.Identity);
            if (particleLife > 0f) Scene.Destroy(effect, particleLife);
        }
        ginfo?.snd?.PlaySound2_Doremi2();
        tm = 0f;
    }
}
