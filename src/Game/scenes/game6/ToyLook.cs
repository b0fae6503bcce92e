using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A toy's whole picture: its mesh and slots, and the simpler mesh drawn from afar (none: never simpler).</summary>
public sealed record ToyLook(Mesh Mesh, Material[] Materials, Mesh? FarMesh)
{
    public void ShowOn(MeshView view)
    {
        view.Mesh = Mesh;
        view.Materials = Materials.ToArray();
        view.FarMesh = FarMesh;
    }
}
