using System.Text;
using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>Saves numbered PNG pictures of the window into one folder ("01-Main.png", …).</summary>
internal sealed class Screenshots
{
    private readonly string _dir;
    private readonly TextWriter _log;
    private bool _broken;

    public Screenshots(string dir, TextWriter log)
    {
        _dir = Path.GetFullPath(dir);
        _log = log;
    }

    public int Saved { get; private set; }

    /// <summary>Saves what has been drawn so far this frame; call before EndDrawing.</summary>
    public void Save(string sceneName)
    {
        if (_broken) return;
        try
        {
            Directory.CreateDirectory(_dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.WriteLine($"screenshots not saved: cannot use '{_dir}' ({e.Message})");
            _broken = true;
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var path = Path.Combine(_dir, $"{Saved + 1:00}-{SafeName(sceneName)}.png");
        // TakeScreenshot would drop the folder and write into the working directory
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            _log.WriteLine($"screenshot not saved: {path}");
            return;
        }
        Saved++;
        Console.WriteLine("screenshot: " + path);
    }

    /// <summary>Scene names made safe as file names: letters, digits, '-' and '_' only.</summary>
    public static string SafeName(string name)
    {
        var sb = new StringBuilder();
        foreach (var ch in name) sb.Append(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_');
        return sb.Length == 0 ? "scene" : sb.ToString();
    }
}
