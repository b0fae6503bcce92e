using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// The one light of every scene: a sun high up on the left, and a bright sky-and-ground fill, so
/// faces turned away from the sun stay bright and friendly, never black. The renderer lights lit
/// materials with it per vertex; merged static scenery has it baked into its vertex colours.
/// </summary>
public static class SceneLight
{
    /// <summary>Toward the sun, in world space (y up).</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.35f));

    public const float SunStrength = 0.45f;
    public const float SkyAmbient = 0.65f;
    public const float GroundAmbient = 0.4f;

    /// <summary>How bright a surface with this world-space normal is: ambient from ground to sky, plus the sun.</summary>
    public static float Brightness(Vector3 worldNormal)
    {
        var n = worldNormal.LengthSquared() > 1e-12f ? Vector3.Normalize(worldNormal) : Vector3.UnitY;
        var ambient = GroundAmbient + (SkyAmbient - GroundAmbient) * (n.Y * 0.5f + 0.5f);
        return ambient + SunStrength * MathF.Max(Vector3.Dot(n, SunDirection), 0);
    }
}
