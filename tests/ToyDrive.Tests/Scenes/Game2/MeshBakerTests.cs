/*
 * Bakes one small two-part model under a rotated placement and checks how light ends up in the
 * merged mesh. The untextured red material covers the painted roof and floor and the textured one
 * covers the sign; normals and vertex colours are then read back through the merged triangle
 * lists.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game2;

public class MeshBakerTests
{
    // a roof face looking up and a floor face looking down, painted, plus a textured sign
    private static Mesh Model()
    {
        var m = new Mesh("model")
        {
            Vertices = [new(0, 1, 0), new(0, 1, 1), new(1, 1, 0), new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(0, 2, 0), new(1, 2, 0), new(0, 3, 0)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            SubMeshCount = 2,
        };
        m.SetTriangles([0, 1, 2, 3, 4, 5], 0);
        m.SetTriangles([6, 7, 8], 1);
        return m;
    }

    [Fact]
    public void PaintedSurfaces_CarryTheSceneLight_AndNeedNoLightingWhenDrawn()
    {
        var red = new Material("red", new Color(0.8f, 0.1f, 0.1f));
        var sign = new Material("sign", Color.White, new Texture("sign", 2, 2));
        var baker = new MeshBaker();
        // turned upside down: the baked light follows the world, not the model
        baker.Add(Model(), [red, sign], Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(5, 3, 0));
        var merged = new Mesh("merged");
        baker.WriteTo(merged, out var materials);

        Assert.True(materials[0].Unlit);
        Assert.Same(sign, materials[1]);
        var painted = merged.GetTriangles(0).Select(i => (merged.Normals[i], merged.Colors![i])).ToList();
        // The half turn about X negates Y, so the face that looks up here is the model's floor,
        // built with -Y. Its red is 0.8 times the brightness for an upward normal, while the
        // former roof gets the ground ambient alone.
        var up = painted.First(p => p.Item1.Y > 0.5f).Item2;
        var down = painted.First(p => p.Item1.Y < -0.5f).Item2;
        Assert.Equal(0.8f * SceneLight.Brightness(Vector3.UnitY), up.R, 4);
        Assert.Equal(0.8f * SceneLight.GroundAmbient, down.R, 4);
        Assert.Equal(0.1f * SceneLight.GroundAmbient, down.G, 4);
        Assert.All(merged.GetTriangles(1), i => Assert.Equal(Color.White, merged.Colors![i]));
    }
}
