using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>Keeps the render test moving: turns its object, and optionally scrolls a material's texture repeat.</summary>
internal sealed class RenderTestMotion : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    /// <summary>When set, its repeat swings between 1 and 4 across, as the speed gauge's does.</summary>
    public Material? Gauge { get; set; }

    public override void Update()
    {
        Transform.LocalRotation *= Angles.Yaw(DegreesPerSecond * Time.Dt);
        if (Gauge is not null)
            Gauge.MainTextureScale = new Vector2(2.5f + 1.5f * MathF.Sin((float)Time.Time * 2f), 1f);
    }
}
