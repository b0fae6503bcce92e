using System.Globalization;

namespace ToyDrive.Bench;

/// <summary>
/// Managed bytes allocated per headless frame in steady play, scene by scene, and the collections
/// they cause. Garbage made every frame turns into collector pauses, long frames that a plain Raylib
/// loop never has. Run with <c>dotnet run -c Release --project bench/ToyDrive.Bench -- allocations</c>.
/// </summary>
public static class SteadyAllocations
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1800;

    public static void Run(TextWriter output)
    {
        output.WriteLine($"{MeasuredFrames} headless frames of each scene after {WarmUpFrames}; bytes on the frame thread");
        output.WriteLine($"{"scene",-22} {"bytes/frame",12} {"frames with any",16} {"largest frame",14} {"gen0",5} {"gen1",5} {"gen2",5}");
        foreach (var (name, start) in SteadyPlays.All)
        {
            var play = start();
            for (var i = 0; i < WarmUpFrames; i++) play.Frame(i);
            var m = Measure(play);
            play.Host.ThrowIfErrors();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-22} {m.Bytes / (double)MeasuredFrames,12:0.0} {m.FramesWithAny,16} {m.Largest,14} {m.Gen0,5} {m.Gen1,5} {m.Gen2,5}"));
        }
    }

    private static (long Bytes, int FramesWithAny, long Largest, int Gen0, int Gen1, int Gen2) Measure(SteadyPlay play)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var g0 = GC.CollectionCount(0);
        var g1 = GC.CollectionCount(1);
        var g2 = GC.CollectionCount(2);
        long total = 0, largest = 0;
        var withAny = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play.Frame(WarmUpFrames + i);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            largest = Math.Max(largest, bytes);
            if (bytes > 0) withAny++;
        }
        return (total, withAny, largest, GC.CollectionCount(0) - g0, GC.CollectionCount(1) - g1, GC.CollectionCount(2) - g2);
    }
}
