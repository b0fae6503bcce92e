using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// The live objects of one loaded scene, with its physics world, canvas and cameras. Removal during
/// a frame only marks objects; they leave at the end of the frame.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    // the components not started yet, in the order of _components: a busy scene holds thousands of started ones
    private readonly List<Component> _unstarted = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    private readonly List<(double At, SceneObject Obj)> _timedDestroy = new();
    private readonly List<Component> _pendingComponentRemoval = new();

    internal Scene(GameHost host, string name)
    {
        Host = host;
        Name = name;
        Physics = new PhysicsWorld(this);
        Canvas = new Canvas(this);
    }

    public GameHost Host { get; }
    public string Name { get; }
    public PhysicsWorld Physics { get; }
    public Canvas Canvas { get; }

    /// <summary>What the scene's templates will show, uploaded with the scene.</summary>
    public ScenePreloads Preloads { get; } = new();

    /// <summary>Cameras of the scene, in creation order (the renderer sorts by depth).</summary>
    public List<Camera> Cameras { get; } = new();

    /// <summary>Every object of the scene, children included, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Every component of the scene, in creation order.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Makes an empty object (live at once unless it is part of a template being built).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        _objects.Add(obj);
        if (parent is not null)
        {
            obj.SetParent(parent, keepWorldPose: false);
            obj.IsAwake = parent.IsAwake;
        }
        else obj.IsAwake = !_building;
        return obj;
    }

    // while a template or the scene builder runs, new objects wait for Awake until the tree is complete
    private bool _building;

    /// <summary>Runs a builder with Awake deferred, then wakes everything it made.</summary>
    internal SceneObject? Build(Func<SceneObject?> builder)
    {
        var wasBuilding = _building;
        var firstNew = _objects.Count;
        _building = true;
        SceneObject? root;
        try { root = builder(); }
        finally { _building = wasBuilding; }
        if (!wasBuilding) WakeFrom(firstNew);
        return root;
    }

    private void WakeFrom(int firstNew)
    {
        var fresh = _objects.Skip(firstNew).ToList();
        foreach (var o in fresh) o.IsAwake = true;
        foreach (var o in fresh)
            foreach (var c in o.Components.ToArray())
                RunAwake(c);
    }

    /// <summary>Clones a template at a world position and rotation; Awake has run when this returns.</summary>
    public SceneObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var root = Build(() =>
        {
            var r = prefab.Build(this);
            if (parent is not null) r.SetParent(parent, keepWorldPose: false);
            r.Transform.Position = position;
            r.Transform.Rotation = rotation;
            return r;
        })!;
        return root;
    }

    /// <summary>Clones a template at its own pose.</summary>
    public SceneObject Instantiate(Prefab prefab) => Build(() => prefab.Build(this))!;

    /// <summary>Removes an object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        foreach (var o in obj.SelfAndDescendants()) o.IsDestroyed = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Removes an object after this many seconds of game time.</summary>
    public void Destroy(SceneObject obj, float seconds) => _timedDestroy.Add((Host.Clock.Time + seconds, obj));

    internal void DestroyComponent(Component c)
    {
        if (c.IsRemoved) return;
        c.IsRemoved = true;
        _pendingComponentRemoval.Add(c);
    }

    /// <summary>First active object with this name, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in _objects) if (o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>First object with this name, active or not, or null.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var o in _objects) if (o.Name == name && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>First active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects) if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>All active objects with this tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag) =>
        _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    /// <summary>First component of this type on a live object, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsRemoved && !c.Object.IsDestroyed) return t;
        return null;
    }

    /// <summary>All components of this type on live objects.</summary>
    public List<T> FindComponents<T>() where T : class =>
        _components.Where(c => c is T && !c.IsRemoved && !c.Object.IsDestroyed).Cast<T>().ToList();

    /// <summary>Root objects (no parent) that are not removed.</summary>
    public IEnumerable<SceneObject> Roots => _objects.Where(o => o.Parent is null && !o.IsDestroyed);

    internal void Register(Component c)
    {
        _components.Add(c);
        _unstarted.Add(c);
    }

    internal void RunAwake(Component c)
    {
        if (c.IsAwoken || c.IsRemoved) return;
        c.IsAwoken = true;
        Host.Invoke(c, c.Awake);
    }

    internal void NotifyActiveChanged(SceneObject obj) => Physics.MarkDirty();
}
