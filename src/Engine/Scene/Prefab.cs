namespace ToyDrive.Engine;

/// <summary>
/// A template: a named builder that makes a fresh object tree in a scene. Content code sets here the
/// values an editor would have set. Clone it with <c>Scene.Instantiate</c>.
/// </summary>
public sealed class Prefab
{
    private readonly Func<Scene, SceneObject> _build;

    public Prefab(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds the tree (not yet live: Awake runs when the scene instantiates it).</summary>
    internal SceneObject Build(Scene scene) => _build(scene);

    public override string ToString() => Name;
}
