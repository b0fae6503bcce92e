using System.Buffers;
using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// Vertices of a mesh rewritten in place (see <see cref="Mesh.WriteVertices"/>): from
/// <see cref="Start"/>, the new positions, and the new normals, texture coordinates and colours
/// where they changed (empty: unchanged). The data is lent from a pool: it is valid until the mesh's
/// pending edits are cleared.
/// </summary>
public sealed class VertexEdit
{
    private Vector3[]? _positions;
    private Vector3[]? _normals;
    private Vector2[]? _uv;
    private Color[]? _colors;

    internal VertexEdit(int start, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uv, ReadOnlySpan<Color> colors)
    {
        Start = start;
        Count = positions.Length;
        _positions = Lend(positions);
        _normals = Lend(normals);
        _uv = Lend(uv);
        _colors = Lend(colors);
    }

    public int Start { get; }
    public int Count { get; }

    public ReadOnlySpan<Vector3> Positions => Valid(_positions);
    public ReadOnlySpan<Vector3> Normals => Valid(_normals);
    public ReadOnlySpan<Vector2> UV => Valid(_uv);
    public ReadOnlySpan<Color> Colors => Valid(_colors);

    // gives the data back to the pool; the edit is empty afterwards
    internal void Release()
    {
        GiveBack(ref _positions);
        GiveBack(ref _normals);
        GiveBack(ref _uv);
        GiveBack(ref _colors);
    }

    private ReadOnlySpan<T> Valid<T>(T[]? data) => data is null ? default : data.AsSpan(0, Count);

    private static T[]? Lend<T>(ReadOnlySpan<T> data)
    {
        if (data.IsEmpty) return null;
        var copy = ArrayPool<T>.Shared.Rent(data.Length);
        data.CopyTo(copy);
        return copy;
    }

    private static void GiveBack<T>(ref T[]? data)
    {
        if (data is not null) ArrayPool<T>.Shared.Return(data);
        data = null;
    }
}
