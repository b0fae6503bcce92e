using System.Numerics;

namespace ToyDrive.Desktop;

/// <summary>The one light of every scene: a sun high up on the left, and a bright sky and ground fill.</summary>
internal static class Lighting
{
    /// <summary>Toward the sun, in world space (y up).</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.35f));

    public const float SunStrength = 0.45f;
    public const float SkyAmbient = 0.65f;
    public const float GroundAmbient = 0.4f;

    public static void Apply(SurfaceShader lit)
    {
        lit.SetVector3("sunDirection", SunDirection);
        lit.SetFloat("sunStrength", SunStrength);
        lit.SetFloat("skyAmbient", SkyAmbient);
        lit.SetFloat("groundAmbient", GroundAmbient);
    }
}
