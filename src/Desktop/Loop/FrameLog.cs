using System.Globalization;

namespace ToyDrive.Desktop;

/// <summary>
/// One tab-separated line per measured frame, to find which frames are slow and what they drew: the
/// game's clock, the frame time, the mesh draws and what they sent, far looks, uploads, collections,
/// the first camera's height and pitch, and with <c>--phases</c> each phase's time.
/// </summary>
internal sealed class FrameLog(string path) : IDisposable
{
    private readonly StreamWriter _out = new(path);
    private readonly int[] _collections = new int[GC.MaxGeneration + 1];
    private bool _headed;
    private int _frame;

    public void Add(double gameTime, double ms, in FrameCounts c, PhaseTimes? phases)
    {
        if (!_headed)
        {
            _headed = true;
            _out.Write("frame\tgame s\tms\tdraws\tvertices\ttriangles\tfar\tuploaded\tgc\tcam y\tcam pitch");
            if (phases is not null) foreach (var name in phases.Names) _out.Write("\t" + name);
            _out.WriteLine();
            Collections();
        }
        var pitch = -MathF.Asin(Math.Clamp(c.CameraForward.Y, -1, 1)) * 180 / MathF.PI;
        _out.Write(string.Create(CultureInfo.InvariantCulture,
            $"{_frame++}\t{gameTime:0.000}\t{ms:0.00}\t{c.Draws}\t{c.Vertices}\t{c.Triangles}\t{c.FarDraws}\t{c.UploadedVertices}\t{Collections()}\t{c.CameraPosition.Y:0.0}\t{pitch:0}"));
        if (phases is not null)
            foreach (var t in phases.ThisFrame) _out.Write(string.Create(CultureInfo.InvariantCulture, $"\t{t:0.00}"));
        _out.WriteLine();
    }

    // the highest generation collected since the last frame, or -1
    private int Collections()
    {
        var highest = -1;
        for (var g = 0; g < _collections.Length; g++)
        {
            var n = GC.CollectionCount(g);
            if (n != _collections[g]) highest = g;
            _collections[g] = n;
        }
        return highest;
    }

    public void Dispose() => _out.Dispose();
}
