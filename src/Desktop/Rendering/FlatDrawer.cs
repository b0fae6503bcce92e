using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;
using GameColor = ToyDrive.Engine.Color;
using GameTexture = ToyDrive.Engine.Texture;

namespace ToyDrive.Desktop;

/// <summary>
/// Screen drawing in game pixels (origin lower-left): the canvas draw list and the immediate overlay.
/// Pictures are stretched over their rectangle and tinted; without a picture the rectangle is a plain
/// panel; text goes on top, vertically centred, aligned left, centre or right.
/// </summary>
internal sealed class FlatDrawer : IOverlay
{
    private readonly GpuTextures _textures;
    private readonly TextFonts _fonts;
    private readonly List<CanvasDrawItem> _items = new();
    private int _screenHeight;

    public FlatDrawer(GpuTextures textures, TextFonts fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    /// <summary>When set, every draw is also appended here, for the plain-Raylib baseline.</summary>
    public List<FlatDraw>? Recording { get; set; }

    public void DrawCanvas(Canvas canvas, int screenHeight)
    {
        _screenHeight = screenHeight;
        _items.Clear();
        canvas.BuildDrawList(_items);
        foreach (var item in _items)
            if (!string.IsNullOrEmpty(item.Text)) _fonts.Need(item.Text);
        _fonts.Commit();
        foreach (var item in _items) DrawItem(item);
    }

    /// <summary>Starts a pass of overlay drawing (after the canvas).</summary>
    public void BeginOverlay(int screenHeight) => _screenHeight = screenHeight;

    public void Draw(Rect pixels, GameColor color, GameTexture? picture = null) => DrawBox(pixels, 0, color, picture);

    private void DrawItem(in CanvasDrawItem item)
    {
        if (item.Color.A > 0) DrawBox(item.Pixels, item.Rotation, item.Color, item.Picture);
        if (!string.IsNullOrEmpty(item.Text) && item.TextPixelSize > 0 && item.TextColor.A > 0)
            DrawText(item.Text, item.Pixels, item.Rotation, item.TextPixelSize, item.TextColor, item.Align);
    }

    private void DrawBox(Rect pixels, float rotation, GameColor color, GameTexture? picture)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0 || color.A <= 0) return;
        var (center, half, degrees) = ScreenSpace.ToWindowTurned(pixels, rotation, _screenHeight);
        var dest = new Rectangle(center.X, center.Y, pixels.Width, pixels.Height);
        if (picture is null)
        {
            Raylib.DrawRectanglePro(dest, half, degrees, color.ToRaylib());
            Recording?.Add(new FlatDraw(null, default, dest, half, degrees, color.ToRaylib()));
            return;
        }
        var tex = _textures.Get(picture);
        // negative height: the picture's bottom row comes first in memory, the window counts rows from the top
        var source = new Rectangle(0, 0, tex.Width, -tex.Height);
        Raylib.DrawTexturePro(tex, source, dest, half, degrees, color.ToRaylib());
        Recording?.Add(new FlatDraw(tex, source, dest, half, degrees, color.ToRaylib()));
    }

    private void DrawText(string text, Rect pixels, float rotation, float size, GameColor color, TextAlign align)
    {
        var (center, half, degrees) = ScreenSpace.ToWindowTurned(pixels, rotation, _screenHeight);
        var origin = TextPivot.CenterInText(align, half, _fonts.Measure(text, size));
        Raylib.DrawTextPro(_fonts.FontFor(text), text, center, origin, degrees, size, TextFonts.Spacing(size), color.ToRaylib());
        Recording?.Add(new FlatDraw(null, default, new Rectangle(center.X, center.Y, 0, 0), origin, degrees, color.ToRaylib(), text, size, TextFonts.Spacing(size)));
    }
}
