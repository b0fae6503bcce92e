using System.Globalization;

namespace ToyDrive.Desktop;

/// <summary>Mesh data sent to the GPU so far, whole uploads and edits in place, and the time it took.</summary>
internal readonly record struct MeshTraffic(long Uploads, long UploadedBytes, TimeSpan UploadTime, long Edits, long EditedBytes, TimeSpan EditTime)
{
    public MeshTraffic(GpuMeshes m) : this(m.Uploads, m.UploadedBytes, m.UploadTime, m.Rewrites, m.RewrittenBytes, m.RewriteTime) { }

    /// <summary>What was sent since <paramref name="before"/>, as a line of the report.</summary>
    public string Since(MeshTraffic before)
    {
        var uploads = Uploads - before.Uploads;
        var edits = Edits - before.Edits;
        var uploadMs = (UploadTime - before.UploadTime).TotalMilliseconds;
        var editMs = (EditTime - before.EditTime).TotalMilliseconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"mesh data sent while measuring: {uploads} whole uploads, {(UploadedBytes - before.UploadedBytes) / 1e6:0.00} MB in {uploadMs:0.0} ms " +
            $"({uploadMs / Math.Max(uploads, 1):0.000} ms each); {edits} edits in place, {(EditedBytes - before.EditedBytes) / 1e3:0.0} kB in {editMs:0.0} ms " +
            $"({editMs / Math.Max(edits, 1):0.000} ms each)");
    }
}
