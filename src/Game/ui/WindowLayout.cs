using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Runs a window layout over the window's item records and tells every item it is done.</summary>
internal static class WindowLayout
{
    public delegate void Layout(Rect[] items, float screenW, float screenH, float adSize, float baseX);

    public static void Apply(WinMenu window, Layout layout)
    {
        if (window.Object.Get<GuiTexture>() is { } own) own.Depth = 2;
        var rects = window.guis.Select(g => g.PixelInset).ToArray();
        layout(rects, window.Screen.Width, window.Screen.Height, window.AdSize, window.baseX);
        for (var i = 0; i < rects.Length; i++) window.guis[i].PixelInset = rects[i];
        foreach (var g in window.guis) g.Object.Call("ResizeOk");
    }
}
