using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A damped bounce of one canvas element's size: it swells count times within <see cref="sec"/>
/// seconds, each swell smaller, under an envelope falling as a quarter cosine from 1 to 0.
/// </summary>
public sealed class uguiBoyoyon : Component
{
    public const float PI90 = 1.5707963705062866f;
    // seconds for one whole bounce
    public float sec = 0.5f;
    // peak growth as a fraction of the size
    public float upSize = 0.3f;
    public CanvasElement? recT;
    public Vector2 defSize;
    public bool isMove;
    // phase in radians
    public float deg;
    public float PIboyon = MathF.PI;

    public void Move(CanvasElement element) => Move(element, 1);

    public void Move(CanvasElement element, int count)
    {
        // fewer than one swell would divide by zero in the envelope
        PIboyon = Math.Max(1, count) * MathF.PI;
        if (isMove && recT is not null) recT.Size = defSize;
        recT = element;
        defSize = element.Size;
        deg = 0;
        isMove = true;
    }

    public override void Update()
    {
        if (!isMove || recT is null) return;
        deg += PIboyon / sec * Time.Dt;
        if (deg >= PIboyon)
        {
            deg = 0;
            isMove = false;
        }
        recT.Size = defSize * BounceFactor(deg, PIboyon, upSize);
    }

    /// <summary>1 + |sin(deg) × cos(deg × π/2 / span) × up|: the size factor at a phase of the bounce.</summary>
    public static float BounceFactor(float deg, float span, float up) =>
        1f + MathF.Abs(MathF.Sin(deg) * MathF.Cos(deg * PI90 / span) * up);
}
