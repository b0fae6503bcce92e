using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Takes a throwaway member out of a throwaway patch and writes it back, once, while the first road
/// scene is built. Both lend their vertices from pools and go through spans of each vertex type:
/// generic code the runtime compiles on first use, which would otherwise land on the first house a
/// car knocks in play (about a millisecond for each), and on the first frame whose edits give the
/// pools a second array of a size (their per-core shelves).
/// </summary>
internal static class EditWarmUp
{
    // as many vertices as a house, so the pools allocate on the same paths
    private const int Vertices = 1200;

    private static bool s_done;

    public static void Run()
    {
        if (s_done) return;
        s_done = true;
        var model = new Mesh("warm-up")
        {
            Vertices = new Vector3[Vertices],
            Normals = Enumerable.Repeat(Vector3.UnitY, Vertices).ToArray(),
            UV = new Vector2[Vertices],
            Colors = Enumerable.Repeat(Color.White, Vertices).ToArray(),
            Triangles = Enumerable.Range(0, Vertices).ToArray(),
        };
        Material[] paint = [new Material("warm-up", Color.White)];
        var baker = new MeshBaker();
        baker.Add(model, paint, Matrix4x4.Identity);
        baker.Add(model, paint, Matrix4x4.Identity);
        var patch = new Mesh("warm-up patch");
        baker.WriteTo(patch, out _);
        // two members written back, so two edits hold arrays of one size when they are given back
        ScenePatch.Collapse(patch, 0, Vertices);
        baker.Clear();
        baker.Add(model, paint, Matrix4x4.Identity);
        baker.WriteVerticesTo(patch, 0);
        baker.WriteVerticesTo(patch, Vertices);
        patch.ClearPendingEdits();
    }
}
