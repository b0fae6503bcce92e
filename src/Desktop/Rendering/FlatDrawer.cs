using System.Numerics;
using Raylib_cs;
using ToyDrive.Engine;
using GameColor = ToyDrive.Engine.Color;
using GameTexture = ToyDrive.Engine.Texture;

namespace ToyDrive.Desktop;

/// <summary>
/// Screen drawing in game pixels (origin lower-left): the canvas draw list and the immediate overlay.
/// Pictures are stretched over their rectangle and tinted; without a picture the rectangle is a plain
/// panel; text goes on top, vertically centred, aligned left, centre or right. The frame's 2-D draws
/// are worked out first (<see cref="Plan"/>, off the drawing's critical path) and handed to Raylib
/// later (<see cref="Submit"/>).
/// </summary>
internal sealed class FlatDrawer : IOverlay
{
    private readonly GpuTextures _textures;
    private readonly TextFonts _fonts;
    private readonly List<CanvasDrawItem> _items = new();
    private readonly List<FlatDraw> _draws = new();
    private int _screenHeight;

    public FlatDrawer(GpuTextures textures, TextFonts fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    /// <summary>The 2-D draws of the frame planned last, in order.</summary>
    public List<FlatDraw> Planned => _draws;

    /// <summary>Plans the canvas; the overlay's draws (through <see cref="IOverlay"/>) follow it.</summary>
    public void Plan(Canvas canvas, int screenHeight)
    {
        _screenHeight = screenHeight;
        _draws.Clear();
        _items.Clear();
        canvas.BuildDrawList(_items);
        foreach (var item in _items)
            if (!string.IsNullOrEmpty(item.Text)) _fonts.Need(item.Text);
        _fonts.Commit();
        foreach (var item in _items) DrawItem(item);
    }

    /// <summary>Hands the planned draws to Raylib.</summary>
    public void Submit() => FlatReplay.Draw(_draws, _fonts.FontFor);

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
            _draws.Add(new FlatDraw(null, default, dest, half, degrees, color.ToRaylib()));
            return;
        }
        var tex = _textures.Get(picture);
        // negative height: the picture's bottom row comes first in memory, the window counts rows from the top
        var source = new Rectangle(0, 0, tex.Width, -tex.Height);
        _draws.Add(new FlatDraw(tex, source, dest, half, degrees, color.ToRaylib()));
    }

    private void DrawText(string text, Rect pixels, float rotation, float size, GameColor color, TextAlign align)
    {
        var (center, half, degrees) = ScreenSpace.ToWindowTurned(pixels, rotation, _screenHeight);
        var origin = TextPivot.CenterInText(align, half, _fonts.Measure(text, size));
        _draws.Add(new FlatDraw(null, default, new Rectangle(center.X, center.Y, 0, 0), origin, degrees, color.ToRaylib(), text, size, TextFonts.Spacing(size)));
    }
}
