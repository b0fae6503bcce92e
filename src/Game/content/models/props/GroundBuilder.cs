using System.Numerics;

namespace ToyDrive.Game.Content;

/// <summary>A flat unit square on y = 0 facing up (x and z from −0.5 to 0.5, texture 0..1 across): scale it to any ground.</summary>
internal static class GroundBuilder
{
    public static Model Build()
    {
        var b = new MeshBuilder(1);
        b.Quad(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), new Vector3(0, -1, 0),
            new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        return new Model("ground", b.ToMesh("ground"), [ToyMaterials.NewGround(Textures.Grass, 1f)]);
    }
}
