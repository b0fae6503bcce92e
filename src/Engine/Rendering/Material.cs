using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>Surface look: a colour, an optional texture and its repeat count (main-texture scale).</summary>
public sealed class Material
{
    public Material(string name, Color color, Texture? texture = null)
    {
        Name = name;
        Color = color;
        Texture = texture;
    }

    public string Name { get; }
    public Color Color { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>Texture repeats across the texture coordinates (1, 1 = once).</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public Vector2 MainTextureOffset { get; set; } = Vector2.Zero;

    /// <summary>Drawn without lighting (flat colour), for markings, pictures and effects.</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn with alpha blending after the opaque meshes.</summary>
    public bool Transparent => Color.A < 0.999f;

    public Material Clone(string? name = null) =>
        new(name ?? Name, Color, Texture) { MainTextureScale = MainTextureScale, MainTextureOffset = MainTextureOffset, Unlit = Unlit };

    public override string ToString() => Name;
}
