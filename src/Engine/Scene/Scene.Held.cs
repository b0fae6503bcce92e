namespace ToyDrive.Engine;

// What a backend must keep uploaded while the scene lives.
public sealed partial class Scene
{
    /// <summary>
    /// Adds every mesh and picture the scene holds: the meshes of every mesh view, shown or not (a
    /// house drawn from a merged patch may be knocked out of it any moment), near, middle and far looks,
    /// their materials' pictures, the canvas pictures, and the preloads of the scene's templates.
    /// </summary>
    public void CollectHeld(ISet<Mesh> meshes, ISet<Texture> textures)
    {
        foreach (var m in Preloads.Meshes) meshes.Add(m);
        foreach (var t in Preloads.Textures) textures.Add(t);
        foreach (var c in _components)
        {
            switch (c)
            {
                case MeshView v:
                    if (v.Mesh is not null) meshes.Add(v.Mesh);
                    if (v.FarMesh is not null) meshes.Add(v.FarMesh);
                    if (v.MiddleMesh is not null) meshes.Add(v.MiddleMesh);
                    if (v.LeanMesh is not null) meshes.Add(v.LeanMesh);
                    AddPictures(v.Materials, textures);
                    if (v.FarMaterials is not null) AddPictures(v.FarMaterials, textures);
                    if (v.MiddleMaterials is not null) AddPictures(v.MiddleMaterials, textures);
                    if (v.LeanMaterials is not null) AddPictures(v.LeanMaterials, textures);
                    break;
                case CanvasWidget { Picture: { } p }:
                    textures.Add(p);
                    break;
            }
        }
    }

    private static void AddPictures(Material[] materials, ISet<Texture> into)
    {
        foreach (var m in materials)
            if (m?.Texture is { } t) into.Add(t);
    }
}
