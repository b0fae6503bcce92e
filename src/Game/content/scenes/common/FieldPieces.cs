using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The ground of the road scenes and the striped border pieces that the game context lays around the field.</summary>
public static class FieldPieces
{
    public const float GroundHalf = 600;
    private const float GrassTile = 8;

    private static readonly Lazy<Mesh> GroundMesh = new(() =>
    {
        var h = GroundHalf;
        // sunk a little so the roads at y = 0 never flicker into it
        const float y = -0.05f;
        var mesh = new Mesh("ground")
        {
            Vertices = [new(-h, y, -h), new(-h, y, h), new(h, y, h), new(h, y, -h)],
            UV = [new(0, 0), new(0, 2 * h / GrassTile), new(2 * h / GrassTile, 2 * h / GrassTile), new(2 * h / GrassTile, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        return mesh;
    });

    private static readonly Lazy<Mesh> BorderMesh = new(BuildBorder);

    /// <summary>The grass and, under it, one flat box whose top is the ground plane y = 0 for every ray.</summary>
    public static SceneObject Ground(Scene scene, Material grass)
    {
        var o = scene.CreateObject("PlaneEarth");
        var v = o.Add<MeshView>();
        v.Mesh = GroundMesh.Value;
        v.Material = grass;
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(2 * GroundHalf, 1, 2 * GroundHalf);
        box.Center = new Vector3(0, -0.5f, 0);
        return o;
    }

    /// <summary>Four border pieces, left, top, right, bottom, with the two border materials.</summary>
    public static SceneObject[] Borders(Scene scene, Material lr, Material tb)
    {
        var pieces = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            var o = scene.CreateObject("border" + i);
            var v = o.Add<MeshView>();
            v.Mesh = BorderMesh.Value;
            v.Material = i % 2 == 0 ? lr : tb;
            pieces[i] = o;
        }
        return pieces;
    }

    // a curb one unit long along x, texture u running 0 to 1 along it on every long face
    private static Mesh BuildBorder()
    {
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        const float y0 = -0.5f, y1 = 0.2f, z = 0.35f;
        void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            var i = verts.Count;
            verts.AddRange([a, b, c, d]);
            uvs.AddRange([new(a.X + 0.5f, 0), new(b.X + 0.5f, 1), new(c.X + 0.5f, 1), new(d.X + 0.5f, 0)]);
            tris.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }
        Face(new(-0.5f, y0, -z), new(-0.5f, y1, -z), new(0.5f, y1, -z), new(0.5f, y0, -z));
        Face(new(0.5f, y0, z), new(0.5f, y1, z), new(-0.5f, y1, z), new(-0.5f, y0, z));
        Face(new(-0.5f, y1, -z), new(-0.5f, y1, z), new(0.5f, y1, z), new(0.5f, y1, -z));
        var mesh = new Mesh("border") { Vertices = verts.ToArray(), UV = uvs.ToArray(), Triangles = tris.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }
}
