using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// The toy room itself: honey planks on the floor, pastel wallpaper with a white skirting board and
/// two windows on the walls round the 66 × 66 play area, and the solid floor and walls the toys bounce
/// off. The walls face into the room only, so the chase camera sees through a wall it is behind.
/// </summary>
public static class ToyRoom
{
    /// <summary>Half the room's width and depth: the walls stand at x, z = ±33.</summary>
    public const float Half = 33f;
    public const float WallHeight = 16f;

    // the solid floor runs on beyond the walls, so a toy that flies out lands somewhere
    private const float SolidHalf = 120f;
    private const float PlankTile = 6f;
    private const float PaperTile = 4f;
    private const float SkirtHeight = 0.8f;
    private const float SkirtDepth = 0.25f;

    /// <summary>What shows above the far walls: the wallpaper's own light tone.</summary>
    public static readonly Color Background = Palette.Shade(Color.Hex(0xFFE9B8), 0.35f);

    private static readonly Lazy<Mesh> FloorMesh = new(() =>
    {
        var h = Half;
        // the repeat is baked into the texture coordinates, cheaper than a texture scale per draw
        var r = 2 * h / PlankTile;
        var mesh = new Mesh("room floor")
        {
            Vertices = [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)],
            UV = [new(0, 0), new(0, r), new(r, r), new(r, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        return mesh;
    });

    private static readonly Lazy<Model> WallsModel = new(BuildWalls);
    private static readonly Lazy<Model> RugModel = new(BuildRug);
    private const float RugRadius = 12f;

    private static Model BuildRug()
    {
        const int sides = 48;
        var points = new List<Vector3> { Vector3.Zero };
        var uv = new List<Vector2> { new(0.5f, 0.5f) };
        var triangles = new List<(int, int, int)>();
        for (var i = 0; i < sides; i++)
        {
            var a = i * MathF.Tau / sides;
            points.Add(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * RugRadius);
            uv.Add(new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
            triangles.Add((0, 1 + i, 1 + (i + 1) % sides));
        }
        var b = new MeshBuilder(1);
        b.AddPatch(points, uv, triangles, triangles.Select(_ => new Vector3(0, -1, 0)).ToList(), smooth: false);
        return new Model("rug", b.ToMesh("rug"), [new Material("rug", Color.White, RoomPictures.Rug)]);
    }

    /// <summary>Floor, walls and their colliders.</summary>
    public static void Build(Scene scene)
    {
        var floor = scene.CreateObject("PlaneEarth");
        var v = floor.Add<MeshView>();
        v.Mesh = FloorMesh.Value;
        v.Material = new Material("room floor", Color.White, Textures.Floor);
        // one flat box whose top is the floor y = 0
        var box = floor.Add<BoxCollider>();
        box.Size = new Vector3(2 * SolidHalf, 1, 2 * SolidHalf);
        box.Center = new Vector3(0, -0.5f, 0);

        var rug = scene.CreateObject("rug");
        // a hair above the planks, under every car and toy
        rug.Transform.Position = new Vector3(0, 0.02f, 0);
        RugModel.Value.AttachTo(rug);

        var walls = scene.CreateObject("walls");
        WallsModel.Value.AttachTo(walls);
        foreach (var (centre, size) in WallBoxes()) Solid(scene, walls, centre, size);
    }

    // one wall block behind each side, as high as the wallpaper
    private static IEnumerable<(Vector3 Centre, Vector3 Size)> WallBoxes()
    {
        const float t = 2f;
        var y = WallHeight / 2;
        var len = 2 * Half + 2 * t;
        yield return (new Vector3(-Half - t / 2, y, 0), new Vector3(t, WallHeight, len));
        yield return (new Vector3(Half + t / 2, y, 0), new Vector3(t, WallHeight, len));
        yield return (new Vector3(0, y, -Half - t / 2), new Vector3(len, WallHeight, t));
        yield return (new Vector3(0, y, Half + t / 2), new Vector3(len, WallHeight, t));
    }

    private static void Solid(Scene scene, SceneObject parent, Vector3 centre, Vector3 size)
    {
        var o = scene.CreateObject("Kabe", parent);
        o.Transform.Position = centre;
        o.Add<BoxCollider>().Size = size;
    }

    // slots: the wallpaper of each side, then the white trim, the window frame, the sky, the wooden rim
    private const int Skirt = 4, Frame = 5, Pane = 6, Rim = 7;
    // the wallpaper is drawn unlit, each side a little darker than the one before, so the room stays bright and still has corners
    private static readonly float[] SideShade = [0f, -0.06f, -0.1f, -0.04f];

    private static Model BuildWalls()
    {
        var b = new MeshBuilder(8);
        // each side as seen from the room's middle: from its left end to its right end
        (Vector3 Left, Vector3 Right)[] sides =
        [
            (new(-Half, 0, Half), new(Half, 0, Half)),
            (new(Half, 0, Half), new(Half, 0, -Half)),
            (new(Half, 0, -Half), new(-Half, 0, -Half)),
            (new(-Half, 0, -Half), new(-Half, 0, Half)),
        ];
        for (var i = 0; i < sides.Length; i++)
        {
            var (l, r) = sides[i];
            Side(b, i, l, r);
            // a window on the far wall and one on the right, where the opening camera looks
            if (i is 0 or 1) Window(b, l, r);
        }
        Material[] mats =
        [
            .. SideShade.Select((t, i) => new Material("wallpaper " + i, Palette.Shade(Color.White, t), RoomPictures.Wallpaper) { Unlit = true }),
            // painted trim, drawn unlit like the paper so it stays white
            new("skirting", Palette.Shade(Palette.Cream, -0.04f)) { Unlit = true },
            ToyMaterials.Paint(Palette.Shade(Palette.Sky, -0.15f)),
            new("window sky", Palette.Shade(Palette.Sky, 0.35f)) { Unlit = true },
            ToyMaterials.Paint(Palette.Wood),
        ];
        return new Model("toy room walls", b.ToMesh("toy room walls"), mats);
    }

    // wallpaper from the floor to the top, the skirting board along its foot and a wooden rim on top
    private static void Side(MeshBuilder b, int side, Vector3 l, Vector3 r)
    {
        var up = new Vector3(0, 1, 0);
        var len = Vector3.Distance(l, r);
        var behind = (l + r) / 2 * 2;
        var u = len / PaperTile;
        var vTop = WallHeight / PaperTile;
        b.Slot = side;
        b.Quad(l, r, r + up * WallHeight, l + up * WallHeight, behind, new(0, 0), new(u, 0), new(u, vTop), new(0, vTop));
        var inward = -Vector3.Normalize(l + r);
        var l2 = l + inward * SkirtDepth;
        var r2 = r + inward * SkirtDepth;
        b.Slot = Skirt;
        b.Quad(l2, r2, r2 + up * SkirtHeight, l2 + up * SkirtHeight, behind, default, default, default, default);
        b.Quad(l2 + up * SkirtHeight, r2 + up * SkirtHeight, r + up * SkirtHeight, l + up * SkirtHeight, -up * 100, default, default, default, default);
        // a wooden band along the top, flat on the wall like the rest, so it too vanishes from behind
        b.Slot = Rim;
        var rimFoot = up * (WallHeight - 0.8f);
        var rimTop = up * WallHeight;
        var l3 = l + inward * 0.02f;
        var r3 = r + inward * 0.02f;
        b.Quad(l3 + rimFoot, r3 + rimFoot, r3 + rimTop, l3 + rimTop, behind, default, default, default, default);
    }

    // a window with a white cross frame in the middle of a side, its sill 5 above the floor
    private static void Window(MeshBuilder b, Vector3 l, Vector3 r)
    {
        var along = Vector3.Normalize(r - l);
        var inward = -Vector3.Normalize(l + r);
        var mid = (l + r) / 2 + inward * 0.05f;
        const float w = 10f, h = 7f, sill = 5f, bar = 0.5f;
        var behind = (l + r) / 2 * 2;
        Vector3 P(float x, float y) => mid + along * x + new Vector3(0, y, 0);
        b.Slot = Pane;
        b.Quad(P(-w / 2, sill), P(w / 2, sill), P(w / 2, sill + h), P(-w / 2, sill + h), behind, default, default, default, default);
        b.Slot = Frame;
        // frame bars are flat strips just in front of the sky
        var front = inward * 0.05f;
        void Bar(float x, float y, float bw, float bh) =>
            b.Quad(P(x - bw / 2, y - bh / 2) + front, P(x + bw / 2, y - bh / 2) + front, P(x + bw / 2, y + bh / 2) + front,
                P(x - bw / 2, y + bh / 2) + front, behind, default, default, default, default);
        Bar(0, sill - bar / 2, w + 2 * bar, bar);
        Bar(0, sill + h + bar / 2, w + 2 * bar, bar);
        Bar(-w / 2 - bar / 2, sill + h / 2, bar, h);
        Bar(w / 2 + bar / 2, sill + h / 2, bar, h);
        Bar(0, sill + h / 2, bar * 0.6f, h);
        Bar(0, sill + h / 2, w, bar * 0.6f);
    }
}
