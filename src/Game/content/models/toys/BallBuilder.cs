using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Round toys centred on their origin (they roll about it): balls with painted patterns and the laughing ball with a face.</summary>
internal static class BallBuilder
{
    public const float Radius = 0.6f;
    public const float LaughRadius = 0.7f;

    public static int Count => 3;

    public static Model[] BuildAll() =>
        Enumerable.Range(0, Count).Select(i =>
        {
            var b = new MeshBuilder(1);
            b.Sphere(Vector3.Zero, new Vector3(Radius), 16, 10);
            var m = new Material($"ball {i}", Color.White, Textures.Balls[i]);
            return new Model($"Ball{i:00}", b.ToMesh($"Ball{i:00}"), [m]);
        }).ToArray();

    /// <summary>The face is painted in the middle of u; the sphere is turned so that middle looks along +z.</summary>
    public static Model BuildLaughing()
    {
        var b = new MeshBuilder(1);
        b.With(Matrix4x4.CreateRotationY(MathF.PI), () => b.Sphere(Vector3.Zero, new Vector3(LaughRadius), 18, 12));
        var m = new Material("laughing ball", Color.White, Pictures.LaughingFaces[0]);
        return new Model("laughing ball", b.ToMesh("laughing ball"), [m]);
    }
}
