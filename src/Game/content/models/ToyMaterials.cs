using System.Collections.Concurrent;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Shared lit materials by colour, so every model painted the same red draws with one material.
/// Materials handed out here are shared: clone one before changing it.
/// </summary>
public static class ToyMaterials
{
    private static readonly ConcurrentDictionary<Color, Material> Paints = new();

    /// <summary>The shared plain lit material of a colour.</summary>
    public static Material Paint(Color color) =>
        Paints.GetOrAdd(color, c => new Material($"paint {c.R:0.00} {c.G:0.00} {c.B:0.00}", c));

    public static Material Glass => Paint(Palette.Glass);
    public static Material Tyre => Paint(Palette.Dark);
    public static Material Trim => Paint(Palette.White);

    private static readonly Lazy<Material> RoadM = new(() => new Material("road", Color.White, Textures.Asphalt));
    private static readonly Lazy<Material> RoadLineM = new(() => new Material("road line", Palette.Shade(Palette.Yellow, 0.35f)) { Unlit = true });
    private static readonly Lazy<Material> WallM = new(() => new Material("wall skirt", Color.White, Textures.WallSkirt));

    /// <summary>The road surface (asphalt texture, once per road step as the road mesh lays it out).</summary>
    public static Material Road => RoadM.Value;

    /// <summary>The centre marking: a flat bright cream-yellow that reads on the grey road.</summary>
    public static Material RoadLine => RoadLineM.Value;

    /// <summary>The maze road's hanging wall.</summary>
    public static Material WallSkirt => WallM.Value;

    /// <summary>A new border material (each border side needs its own, since the texture repeat follows its length).</summary>
    public static Material NewBorder(string name = "border") => new(name, Color.White, Textures.Border);

    /// <summary>A new ground material tiled <paramref name="repeats"/> times over a ground quad.</summary>
    public static Material NewGround(Texture texture, float repeats, string name = "ground") =>
        new(name, Color.White, texture) { MainTextureScale = new System.Numerics.Vector2(repeats, repeats) };
}
