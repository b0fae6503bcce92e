using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class ModelTests
{
    [Theory]
    [MemberData(nameof(ModelCatalog.Names), MemberType = typeof(ModelCatalog))]
    public void Model_AnyKind_HasWellFormedMeshForEverySlot(string name)
    {
        var model = ModelCatalog.All[name]();
        var mesh = model.Mesh;
        Assert.Equal(model.Materials.Count, mesh.SubMeshCount);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.UV.Length);
        Assert.InRange(mesh.Vertices.Length, 3, 65535);
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            // an empty slot would be a material that draws nothing, a sign of a misnumbered slot
            Assert.True(tris.Length > 0, $"{name}: slot {s} is empty");
            Assert.All(tris, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        }
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
        Assert.All(model.Materials, m => Assert.NotNull(m));
    }

    [Theory]
    [MemberData(nameof(ModelCatalog.Names), MemberType = typeof(ModelCatalog))]
    public void Model_EveryTriangle_WoundToMatchItsNormals(string name)
    {
        AssertWoundToItsNormals(ModelCatalog.All[name]().Mesh, name);
    }

    // the engine draws the side seen clockwise as the front: a triangle wound against its
    // normals would vanish (or show its back) in the renderer
    private static void AssertWoundToItsNormals(Mesh mesh, string name)
    {
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (var i = 0; i < tris.Length; i += 3)
            {
                var (a, b, c) = (mesh.Vertices[tris[i]], mesh.Vertices[tris[i + 1]], mesh.Vertices[tris[i + 2]]);
                var face = Vector3.Cross(b - a, c - a);
                var normals = mesh.Normals[tris[i]] + mesh.Normals[tris[i + 1]] + mesh.Normals[tris[i + 2]];
                Assert.True(Vector3.Dot(face, normals) > 0, $"{name}: triangle {i / 3} of slot {s} faces against its normals");
            }
        }
    }

    public static TheoryData<int, bool> CarLooks()
    {
        var data = new TheoryData<int, bool>();
        for (var i = 0; i < ToyModels.CarCount; i++)
        {
            data.Add(i, false);
            data.Add(i, true);
        }
        return data;
    }

    // the middle look is built from the lean one's parts: it may cost no more than the lean look does
    private static (Mesh Look, Mesh Heavier, string Name) CarLook(Model car, bool middle) =>
        middle ? (car.Middle, car.Lean, car.Name + " middle") : (car.Lean, car.Mesh, car.Name + " lean");

    [Theory]
    [MemberData(nameof(CarLooks))]
    public void Car_LeanAndMiddleLooks_KeepEveryPartInItsSlot_AtTheSameSize_FromFewerVertices(int index, bool middle)
    {
        var car = ToyModels.Car(index);
        var (look, heavier, name) = CarLook(car, middle);
        Assert.Equal(car.Mesh.SubMeshCount, look.SubMeshCount);
        for (var s = 0; s < car.Mesh.SubMeshCount; s++)
            Assert.True(look.GetTriangles(s).Length > 0, $"{name}: slot {s} lost its part");
        AssertWoundToItsNormals(look, name);
        var (min, max) = look.Bounds;
        Assert.True(Vector3.Distance(min, car.Min) < 0.01f && Vector3.Distance(max, car.Max) < 0.01f, $"{name}: bounds {min}..{max} against {car.Min}..{car.Max}");
        Assert.InRange(look.Vertices.Length, 1, heavier.Vertices.Length * 3 / 4);
    }

    // directions looked along, and how much of the picture any one colour may lose there: the lean
    // look's chamfered corners show more tyre from straight above
    public static TheoryData<int, bool, float, float, float, double> LeanViews()
    {
        var data = new TheoryData<int, bool, float, float, float, double>();
        (Vector3 Look, double Loss)[] views =
            [(new(-1, 0, 0), 0.05), (new(1, 0, 0), 0.05), (new(0, 0, -1), 0.05), (new(0, 0, 1), 0.05), (new(-1, -1, -1), 0.05), (new(0, -1, 0), 0.15)];
        for (var i = 0; i < ToyModels.CarCount; i++)
            foreach (var middle in new[] { false, true })
                foreach (var (look, loss) in views) data.Add(i, middle, look.X, look.Y, look.Z, loss);
        return data;
    }

    [Theory]
    [MemberData(nameof(LeanViews))]
    public void Car_LeanAndMiddleLooks_ShowEveryColourAsTheFullLookDoes(int index, bool middle, float x, float y, float z, double loss)
    {
        // a flat part turned the wrong way (a hub, an eye, a lamp) or a face left off that shows is
        // culled, and its colour goes from the picture
        var car = ToyModels.Car(index);
        var (look, _, name) = CarLook(car, middle);
        var full = SlotPicture.Take(car.Mesh, new Vector3(x, y, z), car.Mesh);
        var simple = SlotPicture.Take(look, new Vector3(x, y, z), car.Mesh);
        var seen = full.Count(s => s >= 0);
        for (var s = 0; s < car.Mesh.SubMeshCount; s++)
        {
            var lost = (full.Count(p => p == s) - simple.Count(p => p == s)) / (double)seen;
            Assert.True(lost <= loss, $"{name}: slot {s} loses {lost:P1} of the picture looking along ({x}, {y}, {z})");
        }
    }

    [Theory]
    [MemberData(nameof(ModelCatalog.SolidNames), MemberType = typeof(ModelCatalog))]
    public void Solid_PointJustInFrontOfAnyFace_IsNotInsideOut(string name)
    {
        // the generalised winding number of a point is +1 inside an outward-facing closed part and
        // 0 outside it; just in front of a face turned inside out it drops to -1
        var model = ModelCatalog.All[name]();
        var tris = Triangles(model.Mesh).ToArray();
        var step = model.Size.Length() * 1e-3f;
        foreach (var (a, b, c) in tris)
        {
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var probe = (a + b + c) / 3f + n * step;
            var w = Winding(tris, probe);
            Assert.True(w > -0.5f, $"{name}: in front of the face at {probe} the winding number is {w:0.00}");
        }
    }

    private static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh)
    {
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var t = mesh.GetTriangles(s);
            for (var i = 0; i < t.Length; i += 3)
                yield return (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
        }
    }

    /// <summary>Sum of the signed solid angles of all triangles seen from p, over 4π.</summary>
    private static float Winding((Vector3, Vector3, Vector3)[] tris, Vector3 p)
    {
        double sum = 0;
        foreach (var (a0, b0, c0) in tris)
        {
            var (a, b, c) = (a0 - p, b0 - p, c0 - p);
            var (la, lb, lc) = (a.Length(), b.Length(), c.Length());
            double num = Vector3.Dot(a, Vector3.Cross(b, c));
            double den = la * lb * lc + Vector3.Dot(a, b) * lc + Vector3.Dot(a, c) * lb + Vector3.Dot(b, c) * la;
            sum += 2 * Math.Atan2(num, den);
        }
        return (float)(sum / (4 * Math.PI));
    }

    [Fact]
    public void Cars_Templates_AtLeastEighteenStandingOnTheGroundFacingForward()
    {
        Assert.True(ToyModels.CarCount >= 18);
        for (var i = 0; i < ToyModels.CarCount; i++)
        {
            var car = ToyModels.Car(i);
            Assert.InRange(car.Min.Y, -0.01f, 0.02f);
            Assert.True(car.Size.Z > car.Size.X, $"car {i} is not longer along +z than it is wide");
            Assert.InRange(car.Radius, 0.6f, 1.4f);
        }
    }

    [Fact]
    public void PoliceCar_LampSlot_HoldsOnlyTheRoofLamp()
    {
        Assert.Equal(16, ToyModels.PoliceCarIndex);
        var police = ToyModels.Car(ToyModels.PoliceCarIndex);
        Assert.True(police.Materials.Count >= 5);
        var mesh = police.Mesh;
        var lamp = mesh.GetTriangles(ToyModels.LampSlot).Select(i => mesh.Vertices[i]).ToArray();
        var roofHeight = mesh.GetTriangles(1).Max(i => mesh.Vertices[i].Y);
        // swapping the lamp material must flash the lamp, not the headlights or the stripes
        Assert.All(lamp, v => Assert.True(v.Y >= roofHeight, $"lamp vertex {v} is below the cabin roof"));
    }

    [Fact]
    public void AttachTo_SwappingASlotOnOneClone_LeavesOtherClonesAlone()
    {
        var host = new HeadlessHost(new SceneRegistry());
        var model = ToyModels.Car(ToyModels.PoliceCarIndex);
        var one = model.AttachTo(host.Scene.CreateObject("one"));
        var two = model.AttachTo(host.Scene.CreateObject("two"));
        var blue = new Material("lamp blue", Color.Blue);
        one.Materials[ToyModels.LampSlot] = blue;
        Assert.Same(model.Materials[ToyModels.LampSlot], two.Materials[ToyModels.LampSlot]);
        Assert.Same(one.Mesh, two.Mesh);
        // own materials may be changed freely (the laughing ball's face)
        var ball = ToyModels.LaughingBall().AttachTo(host.Scene.CreateObject("ball"), ownMaterials: true);
        ball.Materials[0].Texture = Pictures.LaughingFaces[1];
        Assert.Same(Pictures.LaughingFaces[0], ToyModels.LaughingBall().Materials[0].Texture);
    }

    [Fact]
    public void Models_AskedTwice_AreTheSameSharedObjects()
    {
        Assert.Same(ToyModels.Car(3), ToyModels.Car(3));
        Assert.Same(ToyModels.Cone(), ToyModels.Cone());
        Assert.Same(ToyModels.Car(0).Materials[2], ToyModels.Car(5).Materials[2]);
    }

    [Fact]
    public void BorderPiece_TextureU_RunsAlongItsLengthAxis()
    {
        var mesh = ToyModels.BorderPiece().Mesh;
        var (min, max) = mesh.Bounds;
        Assert.Equal(1f, max.X - min.X, 3);
        Assert.Equal(1f, max.Y - min.Y, 3);
        // on the long faces (front and back) u follows x from 0 to 1, so a texture scale of
        // (length, 1) on a piece scaled to that length repeats once per world unit
        for (var i = 0; i < mesh.Vertices.Length; i++)
            if (MathF.Abs(mesh.Normals[i].Z) > 0.99f)
                Assert.Equal(mesh.Vertices[i].X + 0.5f, mesh.UV[i].X, 3);
    }
}
