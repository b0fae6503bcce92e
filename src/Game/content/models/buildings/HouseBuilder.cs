using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Toy houses: chunky walls, a big roof and a door facing +z. Slots: 0 walls, 1 roof, 2 window and
/// door frames, 3 window glass, 4 door. Each house has four looks of the same parts in the same
/// colours: in full, lean, for a street away and from afar (<see cref="Detail"/>).
/// </summary>
internal static partial class HouseBuilder
{
    private const int Walls = 0, Roof = 1, Frame = 2, Window = 3, Door = 4;
    private const float WallBevel = 0.08f;

    /// <summary>
    /// The defaults describe a one-floor gabled house; a style sets just what differs.
    /// </summary>
    private sealed record HouseStyle(string Name, Color Wall, Color RoofColour, Color DoorColour)
    {
        public float Width { get; init; } = 2.6f;
        public float Depth { get; init; } = 2.3f;
        public float Height { get; init; } = 1.9f;
        public float RoofHeight { get; init; } = 1.3f;
        public int Floors { get; init; } = 1;
        /// <summary>
        /// Affects more than the roof: it also moves the door off centre and swaps the front
        /// windows for one wide shop window.
        /// </summary>
        public bool FlatRoof { get; init; }
        public bool Chimney { get; init; }
        /// <summary>
        /// Widens the door, puts a diagonal brace on it instead of a knob, and leaves out the front
        /// windows. Side windows stay.
        /// </summary>
        public bool BarnDoor { get; init; }
    }

    /// <summary>
    /// The position here is the index that ToyModels.House takes, so reordering entries changes
    /// which house an index returns.
    /// </summary>
    private static readonly HouseStyle[] Styles =
    [
        new("House00 cottage", Palette.Cream, Palette.Red, Palette.Blue) { Chimney = true },
        new("House01 blue house", Palette.Sky, Palette.Orange, Palette.Yellow) { Width = 2.4f, RoofHeight = 1.5f },
        new("House02 town house", Palette.Pink, Palette.Purple, Palette.Green) { Width = 2.2f, Height = 3.1f, Floors = 2, RoofHeight = 1.1f },
        new("House03 shop", Palette.Yellow, Palette.Red, Palette.Teal) { Width = 2.8f, Height = 2.2f, FlatRoof = true },
        new("House04 barn", Palette.Red, Palette.Grey, Palette.White) { Width = 2.8f, Depth = 2.6f, Height = 2.1f, RoofHeight = 1.4f, BarnDoor = true },
    ];

    public static int Count => Styles.Length;

    public static Model[] BuildAll() => Styles.Select(Build).ToArray();

    private static Model Build(HouseStyle s)
    {
        var materials = new[]
        {
            ToyMaterials.Paint(s.Wall), ToyMaterials.Paint(s.RoofColour), ToyMaterials.Trim,
            ToyMaterials.Paint(Palette.Glass), ToyMaterials.Paint(s.DoorColour),
        };
        return new Model(s.Name, BuildMesh(s, Detail.Full, s.Name), materials,
            lean: () => BuildMesh(s, Detail.Lean, s.Name + " lean"),
            middle: () => BuildMesh(s, Detail.Middle, s.Name + " middle"),
            far: () => BuildMesh(s, Detail.Far, s.Name + " far"));
    }

    private static Mesh BuildMesh(HouseStyle s, Detail d, string name)
    {
        var b = new MeshBuilder(5);
        b.Slot = Walls;
        if (d == Detail.Full) b.Box(new Vector3(0, s.Height / 2f, 0), new Vector3(s.Width, s.Height, s.Depth), WallBevel);
        else PlainWalls(b, s);
        if (s.FlatRoof) ShopFront(b, s, d);
        else GableRoof(b, s, d);
        if (s.Chimney) Chimney(b, s, d);
        FrontDoor(b, s, d);
        Windows(b, s, d);
        return b.ToMesh(name);
    }

    /// <summary>A thick gable roof with its ridge along x and eaves overhanging every wall; from afar a plain prism.</summary>
    private static void GableRoof(MeshBuilder b, HouseStyle s, Detail d)
    {
        var eave = s.Depth / 2f + 0.3f;
        Vector2[] profile = d == Detail.Far
            ? [new(-eave, -0.05f), new(eave, -0.05f), new(0, s.RoofHeight)]
            : [new(-eave, -0.05f), new(eave, -0.05f), new(eave, 0.12f), new(0, s.RoofHeight), new(-eave, 0.12f)];
        b.Slot = Roof;
        var along = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, s.Height, 0);
        b.With(along, () => b.Extrude(profile, -s.Width / 2f - 0.2f, s.Width / 2f + 0.2f));
    }

    /// <summary>A chimney standing up out of the roof slope: a chamfered box whose foot, deep inside the roof, is left out.</summary>
    private static void Chimney(MeshBuilder b, HouseStyle s, Detail d)
    {
        var (x, y, z) = (s.Width * 0.25f, s.Height + s.RoofHeight * 0.7f, -s.Depth * 0.15f);
        var bevel = d == Detail.Full ? 0.05f : 0f;
        var side = Rings.Place(Rings.RoundedRect(0.35f, 0.35f, bevel, 1), 1, 1, x, z);
        LoftRing[] rings = d == Detail.Full
            ? [new(y - 0.45f, side), new(y + 0.45f - bevel, side), new(y + 0.45f, Rings.Inset(side, bevel))]
            : [new(y - 0.45f, side), new(y + 0.45f, side)];
        b.Slot = Roof;
        b.Loft(rings, capBottom: false);
    }

    /// <summary>A flat roof with a rim and a striped awning over the shop window.</summary>
    private static void ShopFront(MeshBuilder b, HouseStyle s, Detail d)
    {
        b.Slot = Roof;
        b.Box(new Vector3(0, s.Height + 0.1f, 0), new Vector3(s.Width + 0.2f, 0.25f, s.Depth + 0.2f), d == Detail.Full ? 0.06f : 0f);
        if (d != Detail.Full)
        {
            b.With(Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateTranslation(0, s.Height - 0.3f, s.Depth / 2f + 0.32f),
                () => PlainAwning(b, s.Width + 0.1f, d));
            return;
        }
        var w = (s.Width + 0.1f) / AwningStripes;
        for (var i = 0; i < AwningStripes; i++)
        {
            b.Slot = i % 2 == 0 ? Roof : Frame;
            var x = -s.Width / 2f - 0.05f + w * (i + 0.5f);
            // sloping down and out from the wall above the shop window; the end ones reach past the
            // corners, where their rounded backs show
            var end = i == 0 || i == AwningStripes - 1;
            b.With(Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateTranslation(x, s.Height - 0.3f, s.Depth / 2f + 0.32f), () =>
            {
                if (end) b.Box(Vector3.Zero, new Vector3(w, 0.08f, 0.7f), 0.02f);
                else b.Relief(Vector2.Zero, new Vector2(w, 0.08f), -0.35f, 0.35f, 0.02f, closeBack: true);
            });
        }
    }

    private static void FrontDoor(MeshBuilder b, HouseStyle s, Detail d)
    {
        var z = s.Depth / 2f;
        var w = s.BarnDoor ? 1.2f : 0.62f;
        var h = s.BarnDoor ? 1.5f : 1.05f;
        var x = s.FlatRoof ? s.Width * 0.28f : 0f;
        var brace = Matrix4x4.CreateRotationZ(MathF.Atan2(h, w)) * Matrix4x4.CreateTranslation(x, h / 2f, z + 0.09f);
        var braceLength = MathF.Sqrt(w * w + h * h) * 0.95f;
        if (d is Detail.Middle or Detail.Far)
        {
            PlainDoor(b, new Vector3(x, 0, z), w, h, s.BarnDoor ? null : new Vector2(x + w * 0.3f, h * 0.5f), d);
            if (s.BarnDoor) b.With(brace, () => Plate(b, Frame, Vector2.Zero, new Vector2(braceLength, 0.1f), -0.03f));
            return;
        }
        var bevel = d == Detail.Full ? 1f : 0f;
        b.Slot = Frame;
        b.Relief(new Vector2(x, h / 2f + 0.02f), new Vector2(w + 0.16f, h + 0.1f), z - 0.01f, z + 0.05f, 0.02f * bevel);
        b.Slot = Door;
        b.Relief(new Vector2(x, h / 2f), new Vector2(w, h), z + 0.02f, z + 0.08f, 0.03f * bevel);
        b.Slot = Frame;
        if (s.BarnDoor && d == Detail.Full) b.With(brace, () => b.Box(Vector3.Zero, new Vector3(braceLength, 0.1f, 0.03f)));
        // lean, the brace's back lies in the door
        else if (s.BarnDoor) b.With(brace, () => b.Relief(Vector2.Zero, new Vector2(braceLength, 0.1f), -0.015f, 0.015f));
        else b.Relief(new Vector2(x + w * 0.3f, h * 0.5f), new Vector2(0.08f, 0.08f), z + 0.075f, z + 0.125f, 0.02f * bevel);
    }

    private static void Windows(MeshBuilder b, HouseStyle s, Detail d)
    {
        var z = s.Depth / 2f;
        var floorH = s.Height / s.Floors;
        if (s.FlatRoof)
        {
            Window3(b, s, d, new Vector3(-s.Width * 0.16f, s.Height * 0.45f, z), new Vector2(1.2f, 0.9f), Vector3.UnitZ);
        }
        else if (!s.BarnDoor)
        {
            for (var f = 0; f < s.Floors; f++)
            {
                var y = f == 0 ? Math.Min(1.15f, floorH * 0.6f) : floorH * f + floorH * 0.55f;
                var spread = s.Floors > 1 && f > 0 ? 0.45f : 0.65f;
                Window3(b, s, d, new Vector3(-s.Width / 2f * spread - 0.05f, y, z), new Vector2(0.5f, 0.5f), Vector3.UnitZ);
                Window3(b, s, d, new Vector3(s.Width / 2f * spread + 0.05f, y, z), new Vector2(0.5f, 0.5f), Vector3.UnitZ);
            }
        }
        for (var f = 0; f < s.Floors; f++)
        {
            var y = floorH * f + floorH * 0.55f;
            Window3(b, s, d, new Vector3(s.Width / 2f, y, 0), new Vector2(0.55f, 0.55f), Vector3.UnitX);
            Window3(b, s, d, new Vector3(-s.Width / 2f, y, 0), new Vector2(0.55f, 0.55f), -Vector3.UnitX);
        }
    }

    /// <summary>A framed window with a cross bar, on a wall whose outward normal is <paramref name="normal"/>.</summary>
    private static void Window3(MeshBuilder b, HouseStyle s, Detail d, Vector3 centre, Vector2 size, Vector3 normal)
    {
        var frame = size + new Vector2(0.14f);
        var front = MathF.Abs(normal.Z) > 0.5f;
        var face = Matrix4x4.CreateRotationY(MathF.Atan2(normal.X, normal.Z)) * Matrix4x4.CreateTranslation(centre);
        if (d is Detail.Middle or Detail.Far)
        {
            b.With(face, () => PlainWindow(b, frame, size, d));
            return;
        }
        // a frame reaching over the full wall's rounded corner has no wall right behind its edge there
        var corner = d == Detail.Full ? WallBevel : 0f;
        var overCorner = MathF.Abs(front ? centre.X : centre.Z) + frame.X / 2f > (front ? s.Width : s.Depth) / 2f - corner;
        var bevel = d == Detail.Full ? 0.02f : 0f;
        b.With(face, () =>
        {
            // each part stands on the one behind it: the frame on the wall, the glass in the frame, the bars on the glass
            b.Slot = Frame;
            b.Relief(Vector2.Zero, frame, -0.005f, 0.045f, bevel, closeBack: overCorner);
            b.Slot = Window;
            b.Relief(Vector2.Zero, size, 0.03f, 0.07f);
            b.Slot = Frame;
            b.Relief(Vector2.Zero, new Vector2(0.05f, size.Y), 0.065f, 0.095f);
            b.Relief(Vector2.Zero, new Vector2(size.X, 0.05f), 0.065f, 0.095f);
        });
    }
}
