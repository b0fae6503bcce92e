using System.Globalization;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>
/// Where the process's memory goes: resident now and at its peak, the managed heap and what our own
/// data takes of it (pictures, meshes, sound clips, the physics world's triangles), the copies on
/// the GPU side (software GL keeps them in ordinary memory), and the native rest (runtime, GL, X).
/// </summary>
internal static class MemoryReport
{
    private const double Mb = 1024.0 * 1024.0;

    // a vertex colour is four floats
    private const int ColorBytes = 16;

    // a library triangle shape and its share of the triangle mesh, measured on a road collider
    private const int PhysicsTriangleBytes = 260;

    public static IEnumerable<string> Describe(GameHost host, Renderer renderer)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var (resident, peak) = ResidentBytes();
        var gc = GC.GetGCMemoryInfo();
        var heap = GC.GetTotalMemory(false);
        var textures = Texture.Live.Alive();
        var meshes = Mesh.Live.Alive();
        var clips = AudioClip.Live.Alive();
        long pictures = textures.Sum(t => t.PixelBytes);
        long meshBytes = meshes.Sum(MeshBytes);
        long clipBytes = clips.Sum(c => c.SampleBytes);
        var triangles = host.Scene.FindComponents<MeshCollider>().Sum(c => (long)(c.Mesh?.TotalIndexCount ?? 0) / 3);
        var physics = triangles * PhysicsTriangleBytes;
        var ours = pictures + meshBytes + clipBytes + physics;
        var gpuTextures = renderer.Textures.GpuBytes;
        var gpuMeshes = renderer.Meshes.GpuBytes;
        var committed = gc.TotalCommittedBytes;
        yield return Line("resident now", resident);
        yield return Line("resident peak", peak);
        yield return Line("managed heap in use", heap);
        yield return Line($"  pictures ({textures.Count})", pictures);
        foreach (var t in textures.OrderByDescending(t => t.PixelBytes).Take(3))
            yield return Line($"    {t.Name} {t.Width} x {t.Height}", t.PixelBytes);
        yield return Line($"  meshes ({meshes.Count})", meshBytes);
        yield return Line($"  sound clips ({clips.Count})", clipBytes);
        yield return Line($"  physics ({triangles} mesh triangles, estimated)", physics);
        yield return Line("  everything else managed", heap - ours);
        yield return Line("managed heap committed", committed);
        yield return Line($"GPU pictures ({renderer.Textures.Count})", gpuTextures);
        yield return Line($"GPU meshes ({renderer.Meshes.Count})", gpuMeshes);
        yield return Line("native rest (runtime, GL driver, X)", resident - committed - gpuTextures - gpuMeshes);
    }

    private static long MeshBytes(Mesh m)
    {
        long n = m.Vertices.Length;
        long bytes = n * 12 + m.Normals.Length * 12L + m.UV.Length * 8L + (m.Colors?.Length ?? 0) * (long)ColorBytes;
        for (var s = 0; s < m.SubMeshCount; s++) bytes += m.GetTriangles(s).Length * 4L;
        return bytes;
    }

    private static string Line(string what, long bytes) =>
        string.Create(CultureInfo.InvariantCulture, $"memory: {what,-44} {bytes / Mb,8:0.0} MB");

    // VmRSS and VmHWM from the kernel; the managed working set where there is none
    private static (long Now, long Peak) ResidentBytes()
    {
        long now = Environment.WorkingSet, peak = now;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) now = Kb(line);
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kb(line);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return (now, peak);
    }

    private static long Kb(string line) =>
        long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
}
