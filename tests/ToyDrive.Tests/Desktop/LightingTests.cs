/*
 * Compares the brightness computed from an object-space light with the one SceneLight gives in
 * world space. Lighting.ForObject turns an object's world matrix into a light, and
 * Lighting.Brightness applies that light to an untransformed normal. The remaining tests pin known
 * values for single faces, the constant light of unlit materials and a matrix that has no inverse.
 */
using System.Numerics;
using ToyDrive.Desktop;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Desktop;

public class LightingTests
{
    public static TheoryData<string> Objects => new() { "plain", "turned", "squashed and turned", "mirrored", "tipped over and moved" };

    /// <summary>
    /// The last name is served by the default arm, so a new name in Objects without an arm of its
    /// own would silently repeat that case.
    /// </summary>
    private static Matrix4x4 World(string name) => name switch
    {
        "plain" => Matrix4x4.Identity,
        "turned" => Matrix4x4.CreateFromQuaternion(Angles.Yaw(90)),
        "squashed and turned" => Matrix4x4.CreateScale(2, 0.5f, 3) * Matrix4x4.CreateFromQuaternion(Angles.Euler(20, 130, -10)),
        "mirrored" => Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateFromQuaternion(Angles.Yaw(35)),
        _ => Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateFromQuaternion(Angles.Euler(180, 0, 0)) * Matrix4x4.CreateTranslation(5, -2, 9),
    };

    // the shader lights object-space normals; the picture must be the one a world-space light gives
    // to the normal carried into the world the proper way (inverse transpose)
    [Theory]
    [MemberData(nameof(Objects))]
    public void ObjectSpaceLight_MatchesTheWorldSpaceLight(string name)
    {
        var world = World(name);
        var light = Lighting.ForObject(world);
        Matrix4x4.Invert(world, out var inverse);
        // Under uneven scaling the plain world matrix would tilt a normal off its surface; the
        // inverse transpose keeps it perpendicular. The result is not unit length: the 0.3 scale
        // makes it about 3.33 long.
        var normalToWorld = Matrix4x4.Transpose(inverse);
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitY, Vector3.UnitZ, Vector3.Normalize(new Vector3(1, 2, -3)), Vector3.Normalize(new Vector3(-0.2f, 0.1f, 0.9f))];
        foreach (var n in normals)
            Assert.Equal(SceneLight.Brightness(Vector3.TransformNormal(n, normalToWorld)), Lighting.Brightness(light, n), 4);
    }

    [Fact]
    public void FacesStayBrightFromEverySide()
    {
        var light = Lighting.ForObject(Matrix4x4.Identity);
        // The dot product of straight up with the sun direction is just its Y. Straight down the
        // sun adds nothing and the ground light remains alone.
        Assert.Equal(SceneLight.SkyAmbient + SceneLight.SunStrength * SceneLight.SunDirection.Y, Lighting.Brightness(light, Vector3.UnitY), 5);
        Assert.Equal(SceneLight.GroundAmbient, Lighting.Brightness(light, -Vector3.UnitY), 5);
    }

    [Fact]
    public void UnlitMaterials_KeepTheirColours_WithOrWithoutNormals()
    {
        // The zero vector stands in for a mesh without normals, which must still come out at
        // exactly its own colour.
        foreach (var n in new[] { Vector3.UnitY, -Vector3.UnitX, Vector3.Zero })
            Assert.Equal(1f, Lighting.Brightness(Lighting.Unlit, n), 6);
    }

    [Fact]
    public void AFlattenedObject_StaysFinite()
    {
        // A zero scale makes the determinant 0, so the inverse that normals rely on does not
        // exist. The two normals lie along a kept axis and along the flattened one.
        var light = Lighting.ForObject(Matrix4x4.CreateScale(1, 0, 1));
        Assert.True(float.IsFinite(Lighting.Brightness(light, Vector3.UnitX)));
        Assert.True(float.IsFinite(Lighting.Brightness(light, Vector3.UnitY)));
    }
}
