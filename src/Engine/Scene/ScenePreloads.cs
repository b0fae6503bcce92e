namespace ToyDrive.Engine;

/// <summary>
/// Meshes and pictures a scene may show later though no object holds them yet (its templates'
/// models): the backend uploads them while the scene is built, with everything its objects hold,
/// and keeps them while the scene lives.
/// </summary>
public sealed class ScenePreloads
{
    private readonly HashSet<Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> _textures = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyCollection<Mesh> Meshes => _meshes;
    public IReadOnlyCollection<Texture> Textures => _textures;

    /// <summary>A mesh and the pictures of the materials it is drawn with.</summary>
    public void Add(Mesh mesh, IEnumerable<Material> materials)
    {
        _meshes.Add(mesh);
        foreach (var m in materials) Add(m.Texture);
    }

    public void Add(Texture? texture)
    {
        if (texture is not null) _textures.Add(texture);
    }
}
