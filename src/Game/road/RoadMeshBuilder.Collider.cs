using ToyDrive.Engine;

namespace ToyDrive.Game;

// The road surface doubles as the road's static collision mesh.
public abstract partial class RoadMeshBuilder
{
    // the physics world builds the triangle mesh when it next syncs, once per road
    protected static void SetCollisionMesh(SceneObject go, Mesh surface) =>
        (go.Get<MeshCollider>() ?? go.Add<MeshCollider>()).Mesh = surface;
}
