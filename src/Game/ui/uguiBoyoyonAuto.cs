/*
 * Awake records the element's size and draws the first pause. Update then alternates between
 * counting a pause down and advancing a phase, which uguiBoyoyon.BounceFactor turns into a size
 * factor.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A bounce of its own element that repeats after random pauses: two swells per bounce, the second smaller.</summary>
public sealed class uguiBoyoyonAuto : Component
{
    public const float PIboyon = 6.2831854820251465f;
    public const float PI90 = 1.5707963705062866f;
    // pause between bounces, seconds
    public float waitMin = 1f;
    public float waitMax = 3f;
    public float sec = 0.6f;
    public float upSize = 0.15f;
    public CanvasElement? recT;
    public Vector2 defSize;
    public float deg;
    public float waitTm;

    public override void Awake()
    {
        recT = Object.Get<CanvasElement>();
        if (recT is not null) defSize = recT.Size;
        deg = 0;
        waitTm = Random.Range(waitMin, waitMax);
    }

    public override void Update()
    {
        if (recT is null) return;
        if (waitTm > 0)
        {
            waitTm -= Time.Dt;
            return;
        }
        deg += PIboyon / sec * Time.Dt;
        if (deg >= PIboyon)
        {
            // Phase 0 gives a factor of 1, so the write below restores the recorded size exactly
            // before the pause.
            deg = 0;
            waitTm = Random.Range(waitMin, waitMax);
        }
        // With upSize 0.15 the factor is about 1.14 at phase π/2 and 1.06 at 3π/2.
        recT.Size = defSize * uguiBoyoyon.BounceFactor(deg, PIboyon, upSize);
    }
}
