using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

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
        // the repeat is baked into the texture coordinates, cheaper than a texture scale per draw
        var r = 2 * h / GrassTile;
        var mesh = new Mesh("ground")
        {
            Vertices = [new(-h, y, -h), new(-h, y, h), new(h, y, h), new(h, y, -h)],
            UV = [new(0, 0), new(0, r), new(r, r), new(r, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        return mesh;
    });

    /// <summary>The grass and, under it, one flat box whose top is the ground plane y = 0 for every ray.</summary>
    public static SceneObject Ground(Scene scene)
    {
        var o = scene.CreateObject("PlaneEarth");
        var v = o.Add<MeshView>();
        v.Mesh = GroundMesh.Value;
        v.Material = new Material("grass", Color.White, Textures.Grass);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(2 * GroundHalf, 1, 2 * GroundHalf);
        box.Center = new Vector3(0, -0.5f, 0);
        return o;
    }

    /// <summary>The game context's two border materials and its four border pieces, which it lays round the field when initialised.</summary>
    public static void Border(Scene scene, gameInfo info)
    {
        info.matWakuLR = ToyMaterials.NewBorder("border lr");
        info.matWakuTB = ToyMaterials.NewBorder("border tb");
        info.outLTRB = Borders(scene, info.matWakuLR, info.matWakuTB);
    }

    /// <summary>Four border pieces, left, top, right, bottom: the sides drawn with <paramref name="lr"/>, the ends with <paramref name="tb"/>.</summary>
    public static SceneObject[] Borders(Scene scene, Material lr, Material tb)
    {
        var model = ToyModels.BorderPiece();
        var pieces = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            var o = scene.CreateObject("border" + i);
            model.AttachTo(o).Materials = [i % 2 == 0 ? lr : tb];
            pieces[i] = o;
        }
        return pieces;
    }
}
