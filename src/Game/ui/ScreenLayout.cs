using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Pixel layouts of the screen-anchored buttons and the menu windows. Rectangles are pixels with the
/// origin at the lower-left corner. Margins are fractions of the screen width, also vertical ones.
/// </summary>
public static class ScreenLayout
{
    /// <summary>
    /// A button's rest rectangle: width a fraction of the screen width, height by the picture's
    /// aspect, placed by the horizontal anchor (0 left, 1 centre, 2 right) and the vertical one
    /// (0 top, 1 centre, 2 bottom). Other anchor values keep the current x or y.
    /// </summary>
    public static Rect Anchored(Rect current, int screenW, int screenH, float sizePerWidth, int imgX, int imgY,
        int isLCR, int isTCB, float marginW, float marginH)
    {
        var r = current;
        r.Width = (int)(sizePerWidth * screenW);
        // a picture without a width is taken as square
        r.Height = imgX > 0 ? (int)(r.Width * imgY / imgX) : r.Width;
        r.X = isLCR switch
        {
            0 => marginW * screenW,
            1 => screenW / 2 - r.Width * 0.5f,
            2 => screenW - r.Width - marginW * screenW,
            _ => r.X,
        };
        r.Y = isTCB switch
        {
            0 => screenH - r.Height - marginH * screenW,
            1 => screenH / 2 - r.Height * 0.5f,
            2 => marginH * screenW,
            _ => r.Y,
        };
        return r;
    }

    /// <summary>Width and height multiplied by <paramref name="k"/>, the corner kept.</summary>
    public static Rect Scaled(Rect r, float k) => r with { Width = r.Width * k, Height = r.Height * k };

    /// <summary>
    /// Three items stacked and centred above the banner, scaled from the design width; when they do
    /// not fit they shrink to 90 % of the room and the four gaps share the rest. Items past the third
    /// are scaled but keep their place.
    /// </summary>
    public static void StackThree(Rect[] items, float screenW, float screenH, float adSize, float baseX)
    {
        for (var i = 0; i < items.Length; i++) items[i] = Scaled(items[i], screenW / baseX);
        var s = items.Sum(r => r.Height);
        var room = screenH - adSize;
        var b = s;
        if (s > room && s > 0)
        {
            for (var i = 0; i < items.Length; i++) items[i] = Scaled(items[i], room / s * 0.9f);
            b = items.Sum(r => r.Height);
        }
        var gap = room - b > 0 ? (room - b) * 0.25f : 0f;
        var top = screenH;
        for (var i = 0; i < Math.Min(3, items.Length); i++)
        {
            var y = top - gap - items[i].Height;
            items[i] = items[i] with { X = (screenW - items[i].Width) * 0.5f, Y = y };
            top = y;
        }
    }

    /// <summary>
    /// A title centred at the top and three touching rows of two buttons below it (items 1 to 6, the
    /// left column odd). Scaled from the design width; the banner height only limits the scale.
    /// </summary>
    public static void TitleAndSix(Rect[] items, float screenW, float screenH, float adSize, float baseX)
    {
        for (var i = 0; i < items.Length; i++) items[i] = Scaled(items[i], screenW / baseX);
        // the right-hand column stands beside the left one, so it adds no height
        var s = 0f;
        for (var i = 0; i < items.Length; i++)
            if (i is not (2 or 4 or 6)) s += items[i].Height;
        var room = screenH - adSize;
        if (s > room && s > 0)
            for (var i = 0; i < items.Length; i++) items[i] = Scaled(items[i], room / s * 0.9f);
        if (items.Length == 0) return;
        items[0] = items[0] with { X = (screenW - items[0].Width) * 0.5f, Y = screenH - items[0].Height };
        if (items.Length < 2) return;
        var m = (screenW - 2 * items[1].Width) * 0.25f;
        var left = m;
        var right = 3 * m + items[1].Width;
        var y = screenH - items[0].Height;
        for (var row = 0; row < 3 && 1 + 2 * row < items.Length; row++)
        {
            var li = 1 + 2 * row;
            y -= items[li].Height;
            items[li] = items[li] with { X = left, Y = y };
            if (li + 1 < items.Length) items[li + 1] = items[li + 1] with { X = right, Y = y };
        }
    }
}
