namespace ToyDrive.Desktop;

/// <summary>
/// Software GL bins every draw until a flush and only then fills pixels, on its own threads, while
/// the vertices are shaded on ours as we submit. Flushing after each slice of vertices lets those
/// threads fill the pixels of one slice while we submit the next. Hardware GL needs no help.
/// A slice keeps its binned draws (tens of kilobytes each) until its pixels are filled; on a busy
/// machine a whole frame of slices piled up behind those threads, tens of megabytes, so only a few
/// may wait at a time.
/// </summary>
internal sealed class FlushSlices(bool enabled)
{
    /// <summary>Measured on game 2, game 1 and the showroom: 5,000 to 20,000 all help, 10,000 the most.</summary>
    public const int SliceVertices = 10_000;

    // on a loaded machine four cost 3 % of the median frame, six nothing measurable (and about 240 MB
    // at the start of game 2 layout 4, against 255 to 265 with no bound)
    private const int SlicesInFlight = 6;

    private int _since;
    private readonly Queue<nint> _inFlight = new();

    public void Drawn(int vertices)
    {
        if (!enabled) return;
        _since += vertices;
        if (_since < SliceVertices) return;
        _since = 0;
        GlCalls.Flush();
        var fence = GlCalls.Fence();
        if (fence == 0) return;
        _inFlight.Enqueue(fence);
        while (_inFlight.Count > SlicesInFlight) GlCalls.WaitAndDelete(_inFlight.Dequeue());
    }
}
