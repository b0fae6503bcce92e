using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Builds a faceted jewel: <see cref="frequency"/> copies of one spoke (<see cref="offsets"/>, from
/// the inside out) turned about the z axis. Facets share no vertex but the centre, so each is flat.
/// </summary>
public sealed class CreateJewel : Component
{
    public List<Vector3> offsets = new();
    // number of spokes; fewer than 3 builds nothing
    public int frequency = 1;
    public Mesh? mesh;
    public Vector3[] vertices = [];
    public int[] triangles = [];

    public override void Start()
    {
        var l = offsets.Count;
        var f = frequency;
        if (l < 1 || f < 3) return;
        mesh = new Mesh(GetType().FullName + " Mesh");
        var view = Object.Get<MeshView>() ?? Object.Add<MeshView>();
        view.Mesh = mesh;
        Build(Spokes(l, f), l, f);
        mesh.Vertices = vertices;
        mesh.Triangles = triangles;
        mesh.RecalculateNormals();
    }

    private Vector3[][] Spokes(int l, int f)
    {
        var p = new Vector3[l][];
        for (var j = 0; j < l; j++)
        {
            p[j] = new Vector3[f];
            for (var k = 0; k < f; k++)
                p[j][k] = Vector3.Transform(offsets[j], Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -360f / f * k * Angles.Deg2Rad));
        }
        return p;
    }

    private void Build(Vector3[][] p, int l, int f)
    {
        vertices = new Vector3[f * (4 * l - 2) + 1];
        triangles = new int[f * (6 * l - 3)];
        var uv = new Vector2[vertices.Length];
        var t = 0;
        // centre fan of the inner ring
        for (var k = 0; k < f; k++)
        {
            var n = 1 + 2 * k;
            vertices[n] = p[0][k];
            vertices[n + 1] = p[0][(k + 1) % f];
            uv[n] = new Vector2(0, 1);
            uv[n + 1] = new Vector2(1, 0);
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (0, n, n + 1);
            t += 3;
        }
        // one quad per spoke between each pair of rings
        var m = 1 + 2 * f;
        for (var j = 1; j < l; j++)
            for (var k = 0; k < f; k++, m += 4)
            {
                var k1 = (k + 1) % f;
                (vertices[m], vertices[m + 1], vertices[m + 2], vertices[m + 3]) = (p[j - 1][k], p[j][k], p[j][k1], p[j - 1][k1]);
                (uv[m], uv[m + 1], uv[m + 2], uv[m + 3]) = (new(0, 0), new(0, 1), new(1, 1), new(1, 0));
                (triangles[t], triangles[t + 1], triangles[t + 2]) = (m, m + 1, m + 2);
                (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (m, m + 2, m + 3);
                t += 6;
            }
        mesh!.UV = uv;
    }
}
