using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Procedural textures, each made once on first use and shared. Row 0 is the bottom.</summary>
public static class Textures
{
    private static readonly Lazy<Texture> AsphaltT = new(RoadTextures.Asphalt);
    private static readonly Lazy<Texture> GrassT = new(GroundTextures.Grass);
    private static readonly Lazy<Texture> FloorT = new(GroundTextures.Floor);
    private static readonly Lazy<Texture> WallT = new(GroundTextures.WallSkirt);
    private static readonly Lazy<Texture> ShowroomT = new(GroundTextures.ShowroomFloor);
    private static readonly Lazy<Texture> BorderT = new(PatternTextures.Border);
    private static readonly Lazy<Texture> CheckerT = new(PatternTextures.Checker);
    private static readonly Lazy<Texture> GaugeT = new(PatternTextures.SpeedGauge);
    private static readonly Lazy<Texture[]> BallsT = new(() => [PatternTextures.BeachBall(), PatternTextures.DotBall(), PatternTextures.StarBall()]);

    /// <summary>Road surface: u across the road (kerbs and edge lines at both sides), v along it; tiles along v.</summary>
    public static Texture Asphalt => AsphaltT.Value;

    /// <summary>Meadow grass with a few flowers; tiles both ways.</summary>
    public static Texture Grass => GrassT.Value;

    /// <summary>Wooden planks of the toy room; tiles both ways.</summary>
    public static Texture Floor => FloorT.Value;

    /// <summary>The maze's hanging wall: v 0 at the foot, 1 at the road edge; any u.</summary>
    public static Texture WallSkirt => WallT.Value;

    /// <summary>Soft pastel squares for the showroom floor; tiles both ways.</summary>
    public static Texture ShowroomFloor => ShowroomT.Value;

    /// <summary>Red and white stripes of the field border: one tile per world unit along u, seamless at the u edge.</summary>
    public static Texture Border => BorderT.Value;

    /// <summary>Black and white squares, 8 × 8 per tile (the goal banner).</summary>
    public static Texture Checker => CheckerT.Value;

    /// <summary>Green-to-red gauge, v 0 (slow) to 1 (fast).</summary>
    public static Texture SpeedGauge => GaugeT.Value;

    /// <summary>Sphere-mapped ball pictures, one per <see cref="ToyModels.Ball"/>.</summary>
    internal static IReadOnlyList<Texture> Balls => BallsT.Value;
}
