using System.Numerics;

namespace ToyDrive.Engine;

// Vertices rewritten in place: the triangles and the version stay, so a backend that holds an
// upload of this version rewrites only the edited ranges instead of uploading the mesh again.
public sealed partial class Mesh
{
    private readonly List<VertexEdit> _edits = new();
    private int _editedVertices;
    private int _droppedVertexCount;
    private bool _droppedHadColors;

    /// <summary>Vertices of the mesh, also while its CPU copy is let go.</summary>
    public int VertexCount => CpuCopyDropped ? _droppedVertexCount : _vertices.Length;

    /// <summary>True when the mesh has per-vertex colours, also while its CPU copy is let go.</summary>
    public bool HasColors => CpuCopyDropped ? _droppedHadColors : _colors is not null;

    /// <summary>
    /// Edits since the backend last took them, oldest first. A backend holding an upload of the current
    /// <see cref="Version"/> writes them into it and calls <see cref="ClearPendingEdits"/>; a fresh upload
    /// reads the arrays, which have the edits already, and clears them too.
    /// </summary>
    public IReadOnlyList<VertexEdit> PendingEdits => _edits;

    public bool HasPendingEdits => _edits.Count > 0;

    /// <summary>Called by the backend once its upload has the pending edits.</summary>
    public void ClearPendingEdits()
    {
        foreach (var edit in _edits) edit.Release();
        _edits.Clear();
        _editedVertices = 0;
    }

    /// <summary>
    /// Rewrites the vertices from <paramref name="start"/> on in place: their positions, and their
    /// normals, texture coordinates and colours where given (an empty span leaves that data as it is).
    /// Only data the mesh has can be rewritten. The triangles and <see cref="Version"/> stay; the bounds
    /// grow to take the new positions in. A mesh whose CPU copy was let go keeps the edit until the
    /// backend has taken it.
    /// </summary>
    public void WriteVertices(int start, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals = default,
        ReadOnlySpan<Vector2> uv = default, ReadOnlySpan<Color> colors = default)
    {
        var count = positions.Length;
        if (start < 0 || start + count > VertexCount) throw new ArgumentOutOfRangeException(nameof(start), $"vertices {start}..{start + count} of {VertexCount}");
        CheckLength(normals.Length, count, nameof(normals));
        CheckLength(uv.Length, count, nameof(uv));
        CheckLength(colors.Length, count, nameof(colors));
        if (!colors.IsEmpty && !HasColors) throw new InvalidOperationException($"{Name} has no colours to rewrite");
        if (!CpuCopyDropped)
        {
            if (!normals.IsEmpty && _normals.Length != _vertices.Length) throw new InvalidOperationException($"{Name} has no normals to rewrite");
            if (!uv.IsEmpty && _uv.Length != _vertices.Length) throw new InvalidOperationException($"{Name} has no texture coordinates to rewrite");
            positions.CopyTo(_vertices.AsSpan(start));
            if (!normals.IsEmpty) normals.CopyTo(_normals.AsSpan(start));
            if (!uv.IsEmpty) uv.CopyTo(_uv.AsSpan(start));
            if (!colors.IsEmpty) colors.CopyTo(_colors.AsSpan(start));
        }
        GrowBounds(positions);
        _edits.Add(new VertexEdit(start, positions, normals, uv, colors));
        _editedVertices += count;
        // nobody takes the edits (no backend, as in a headless run): past a mesh's worth they
        // count as new data, so they never pile up
        if (_editedVertices > VertexCount && !CpuCopyDropped) Touch();
    }

    private static void CheckLength(int length, int count, string name)
    {
        if (length != 0 && length != count) throw new ArgumentException($"{length} values for {count} vertices", name);
    }

    // only while the bounds are current: stale ones are measured again from the arrays, edits included
    private void GrowBounds(ReadOnlySpan<Vector3> positions)
    {
        if (_boundsVersion != Version || positions.IsEmpty) return;
        var (min, max) = _bounds;
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        _bounds = (min, max);
    }
}
