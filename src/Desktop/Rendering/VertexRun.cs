namespace ToyDrive.Desktop;

/// <summary>
/// <see cref="Count"/> vertices of a GPU chunk from <see cref="First"/> on that are the game mesh's
/// vertices from <see cref="Source"/> on, one after the other: how an edit of the game mesh finds
/// its place in the upload.
/// </summary>
public readonly record struct VertexRun(int First, int Source, int Count)
{
    /// <summary>
    /// Where mesh vertices <paramref name="start"/>..<paramref name="start"/> + <paramref name="count"/>
    /// lie in the chunk: each piece's first chunk vertex, its offset into the range, and its length.
    /// </summary>
    public static IEnumerable<(int First, int Offset, int Count)> Within(VertexRun[] runs, int start, int count)
    {
        var end = start + count;
        foreach (var r in runs)
        {
            var lo = Math.Max(start, r.Source);
            var hi = Math.Min(end, r.Source + r.Count);
            if (lo < hi) yield return (r.First + lo - r.Source, lo - start, hi - lo);
        }
    }

    /// <summary>Runs of a chunk's source vertices, in chunk order.</summary>
    public static VertexRun[] Of(List<int> sources)
    {
        var runs = new List<VertexRun>();
        var first = 0;
        for (var i = 1; i <= sources.Count; i++)
        {
            if (i < sources.Count && sources[i] == sources[i - 1] + 1) continue;
            runs.Add(new VertexRun(first, sources[first], i - first));
            first = i;
        }
        return runs.ToArray();
    }
}
