using System.Buffers;
using System.Numerics;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;
using VertexEdit = ToyDrive.Engine.VertexEdit;

namespace ToyDrive.Desktop;

/// <summary>
/// Writes part of a game mesh's vertex edit into an uploaded chunk's GL buffers, in place: only the
/// attributes the edit changed, only its vertices.
/// </summary>
internal static unsafe class VertexWriter
{
    /// <summary>
    /// Writes <paramref name="count"/> vertices of <paramref name="edit"/> from <paramref name="offset"/>
    /// on into <paramref name="piece"/> from its vertex <paramref name="first"/> on; returns the bytes written.
    /// </summary>
    public static long Write(Mesh piece, VertexEdit edit, int first, int offset, int count)
    {
        long bytes = Write(piece, Mesh.VboIdIndexVertices, edit.Positions.Slice(offset, count), first);
        if (!edit.Normals.IsEmpty) bytes += Write(piece, Mesh.VboIdIndexNormals, edit.Normals.Slice(offset, count), first);
        if (!edit.UV.IsEmpty) bytes += Write(piece, Mesh.VboIdIndexTexCoords, edit.UV.Slice(offset, count), first);
        if (!edit.Colors.IsEmpty && piece.VboId[Mesh.VboIdIndexColors] != 0)
        {
            var bytesOf = ArrayPool<Raylib_cs.Color>.Shared.Rent(count);
            var colors = edit.Colors.Slice(offset, count);
            for (var i = 0; i < count; i++)
            {
                var c = colors[i];
                bytesOf[i] = new Raylib_cs.Color(GpuTextures.ToByte(c.R), GpuTextures.ToByte(c.G), GpuTextures.ToByte(c.B), GpuTextures.ToByte(c.A));
            }
            bytes += Write(piece, Mesh.VboIdIndexColors, bytesOf.AsSpan(0, count), first);
            ArrayPool<Raylib_cs.Color>.Shared.Return(bytesOf);
        }
        return bytes;
    }

    private static int Write<T>(Mesh piece, int buffer, ReadOnlySpan<T> data, int first) where T : unmanaged
    {
        var size = sizeof(T);
        fixed (T* p = data)
            Raylib.UpdateMeshBuffer(piece, buffer, p, data.Length * size, first * size);
        return data.Length * size;
    }
}
