/*
 * Holds the shared colours as fields set once when the class is initialised, and derives other
 * tones from them through Shade, which blends toward the engine's white or black by the size of t:
 * -0.25 goes a quarter of the way to black. The particle presets read several of these fields too,
 * so a changed value recolours effects as well.
 */
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>The toy-box colours every model, texture and picture draws from: bright, flat, friendly.</summary>
public static class Palette
{
    public static readonly Color Red = Color.Hex(0xFF4B4B);
    public static readonly Color Orange = Color.Hex(0xFF9A1F);
    public static readonly Color Yellow = Color.Hex(0xFFD23F);
    public static readonly Color Lime = Color.Hex(0xA6E22E);
    public static readonly Color Green = Color.Hex(0x3DC463);
    public static readonly Color Teal = Color.Hex(0x1FC7B6);
    /// <summary>
    /// The Splash and Drips presets spell out this same 0x5CC8FF as a literal, so a change here
    /// does not reach them.
    /// </summary>
    public static readonly Color Sky = Color.Hex(0x5CC8FF);
    public static readonly Color Blue = Color.Hex(0x3D7BFF);
    public static readonly Color Navy = Color.Hex(0x2B3A8C);
    public static readonly Color Purple = Color.Hex(0x9B6BFF);
    public static readonly Color Pink = Color.Hex(0xFF7EB9);
    public static readonly Color Magenta = Color.Hex(0xE846C8);
    public static readonly Color Brown = Color.Hex(0x9A5B34);
    public static readonly Color Wood = Color.Hex(0xD9A066);
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    /// <summary>
    /// Slightly grey at 247 of 255 per channel, and separate from the engine's Color.White, which
    /// is what Shade blends toward.
    /// </summary>
    public static readonly Color White = Color.Hex(0xF7F7F7);
    public static readonly Color Grey = Color.Hex(0x9AA3AD);
    public static readonly Color Dark = Color.Hex(0x2E3140);
    public static readonly Color Glass = Color.Hex(0x9BD9FF);
    public static readonly Color Gold = Color.Hex(0xFFC21A);
    public static readonly Color Leaf = Color.Hex(0x4CC25A);
    public static readonly Color DarkLeaf = Color.Hex(0x2E9E4B);
    public static readonly Color Asphalt = Color.Hex(0x555B66);
    public static readonly Color Grass = Color.Hex(0x8ED85A);

    /// <summary>A lighter (t &gt; 0) or darker (t &lt; 0) shade of a colour, alpha kept.</summary>
    public static Color Shade(Color c, float t) =>
        t >= 0 ? Color.Lerp(c, Color.White with { A = c.A }, t) : Color.Lerp(c, Color.Black with { A = c.A }, -t);
}
