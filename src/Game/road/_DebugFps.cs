using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Counts frames per second of elapsed time; shows nothing.</summary>
public class _DebugFps : Component
{
    /// <summary>Seconds counted toward the current second.</summary>
    public float tm;
    /// <summary>Frames counted in the current second.</summary>
    public int cnt;
    /// <summary>Frames of the last full second.</summary>
    public int fps;

    public override void Start()
    {
        tm = 0f;
        cnt = 0;
    }

    public override void Update()
    {
        tm += Time.Dt;
        cnt++;
        if (tm >= 1f)
        {
            tm -= 1f;
            fps = cnt;
            cnt = 0;
        }
    }
}
