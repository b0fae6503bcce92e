/*
 * Checks how PaintJoin merges plain painted slots into slot 0, with each slot's colour moved into
 * the vertex colours, so that one material draws them. The first test compares the joined looks of
 * catalogue models with their originals, triangle by triangle. The other two use a small hand-made
 * mesh to compare Join, which closes up the slot numbers, with JoinKeeping, which leaves them as
 * they were.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class PaintJoinTests
{
    [Theory]
    [InlineData("car 16")]
    [InlineData("house 2")]
    [InlineData("tree 0")]
    public void Joined_EveryLook_DrawsEachTriangleWhereItWasInItsSlotsColour_FromOneSlot(string name)
    {
        var model = ModelCatalog.All[name]();
        var joined = model.Joined;
        Assert.Same(PaintJoin.Joined, joined.Materials[0]);
        foreach (var (look, original) in new[] { (joined.Near, model.Mesh), (joined.Middle, model.Middle), (joined.Far, model.Far) })
        {
            Assert.Equal(joined.Materials.Length, look.SubMeshCount);
            // Joining moves triangles between slots but neither adds nor drops one.
            Assert.Equal(original.TotalIndexCount, look.TotalIndexCount);
            // the painted slots in order, each triangle at its place with its slot's colour
            var tris = look.GetTriangles(0);
            // Runs on across the original's slots, because slot 0 holds their triangles one slot
            // after another.
            var k = 0;
            for (var s = 0; s < original.SubMeshCount; s++)
            {
                // Slots that do not join are passed over without moving k, as they have no indices
                // in slot 0.
                if (!PaintJoin.Joins(model.Materials[s])) continue;
                foreach (var i in original.GetTriangles(s))
                {
                    // Positions are compared rather than indices, since joining may renumber the
                    // vertices.
                    Assert.Equal(original.Vertices[i], look.Vertices[tris[k]]);
                    Assert.Equal(model.Materials[s].Color, look.Colors![tris[k]]);
                    k++;
                }
            }
            // Slot 0 must end where the painted slots do, with no triangles left over.
            Assert.Equal(tris.Length, k);
        }
    }

    [Fact]
    public void Joined_UnlitOrTexturedSlots_KeepTheirOwnSlotAndMaterial()
    {
        var glow = new Material("glow", Color.Red) { Unlit = true };
        var picture = new Material("picture", Color.White, new Texture("t", 1, 1));
        var red = ToyMaterials.Paint(Color.Red);
        var blue = ToyMaterials.Paint(Color.Blue);
        var mesh = new Mesh("four slots")
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            UV = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
        };
        mesh.SubMeshCount = 4;
        // All four slots draw the same triangle from the same three vertices, so two paints
        // compete for each corner. The order 0, 2, 1 winds it to match the upward normals.
        for (var s = 0; s < 4; s++) mesh.SetTriangles([0, 2, 1], s);
        Material[] materials = [red, glow, blue, picture];

        var joined = PaintJoin.Join(mesh, materials, "joined");
        // The two paints become one entry in front and the rest follow in their old order: glow
        // stays at 1, picture moves from 3 to 2.
        Assert.Equal([PaintJoin.Joined, glow, picture], PaintJoin.Materials(materials));
        Assert.Equal(3, joined.SubMeshCount);
        Assert.Equal(6, joined.GetTriangles(0).Length);
        // a corner shared by the red and the blue slot is one vertex for each colour
        Assert.Equal([Color.Red, Color.Blue], joined.GetTriangles(0).Select(i => joined.Colors![i]).Distinct());
        Assert.All(joined.GetTriangles(1).Concat(joined.GetTriangles(2)), i => Assert.Equal(Color.White, joined.Colors![i]));
    }

    [Fact]
    public void JoinKeeping_TheKeptPaintAndTheUnlitSlotKeepTheirIndex_TheOtherPaintGoesIntoSlotZero()
    {
        var glow = new Material("glow", Color.Red) { Unlit = true };
        var red = ToyMaterials.Paint(Color.Red);
        var blue = ToyMaterials.Paint(Color.Blue);
        var green = ToyMaterials.Paint(Color.Green);
        var mesh = new Mesh("four slots")
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        };
        mesh.SubMeshCount = 4;
        for (var s = 0; s < 4; s++) mesh.SetTriangles([0, 2, 1], s);
        Material[] materials = [red, glow, blue, green];

        // Slot 3 is the one kept: its green paint would otherwise join red and blue.
        var joined = PaintJoin.JoinKeeping(mesh, materials, "joined", 3);
        // Only entry 0 is replaced. Blue stays in the list although its slot is now empty, so that
        // index 3 still means green.
        Assert.Equal([PaintJoin.Joined, glow, blue, green], PaintJoin.MaterialsKeeping(materials));
        // Red and blue give 3 + 3 indices to slot 0, and slot 2 is left empty rather than removed.
        Assert.Equal([6, 3, 0, 3], Enumerable.Range(0, 4).Select(s => joined.GetTriangles(s).Length));
        Assert.Equal([Color.Red, Color.Blue], joined.GetTriangles(0).Select(i => joined.Colors![i]).Distinct());
        // the kept slot takes its colour from whatever material is swapped into it
        Assert.All(joined.GetTriangles(1).Concat(joined.GetTriangles(3)), i => Assert.Equal(Color.White, joined.Colors![i]));
        // Slot 0 receives the joined paint, so it cannot be kept; 4 is one past the last slot.
        Assert.Throws<ArgumentOutOfRangeException>(() => PaintJoin.JoinKeeping(mesh, materials, "paint kept", 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => PaintJoin.JoinKeeping(mesh, materials, "no such slot", 4));
    }
}
