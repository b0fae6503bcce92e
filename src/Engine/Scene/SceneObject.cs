namespace ToyDrive.Engine;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a layer, a transform, children and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private SceneObject? _parent;
    private static long s_nextSerial;

    internal SceneObject(Scene scene, string name)
    {
        Serial = Interlocked.Increment(ref s_nextSerial);
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; internal set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Render and physics layer, 0 to 31 (cameras draw the layers in their mask).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Kept when another scene is loaded.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>Marked for removal at the end of the frame, or removed already.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Creation order across all scenes: root objects of a scene are listed in this order.</summary>
    internal long Serial { get; }

    /// <summary>Awake has run for this object's components (it is part of the live scene).</summary>
    internal bool IsAwake { get; set; }

    /// <summary>Own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy => _activeSelf && (_parent?.ActiveInHierarchy ?? true) && !IsDestroyed;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Scene.NotifyActiveChanged(this);
    }

    /// <summary>Attaches to a new parent (null for the root), keeping the world pose when asked.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == _parent) return;
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        var scale = Transform.LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
            var ps = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        Transform.Invalidate();
        Scene.NotifyActiveChanged(this);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Adds a component; its Awake runs now if the object is live, else when the object goes live.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component instance built by the caller.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Scene.Register(component);
        if (IsAwake) Scene.RunAwake(component);
        return component;
    }

    /// <summary>First component of type T on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    /// <summary>All components of type T on this object.</summary>
    public IEnumerable<T> GetAll<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) yield return t;
    }

    /// <summary>First component of type T on this object or any descendant (depth first), or null.</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>All components of type T on this object and its descendants.</summary>
    public List<T> GetAllInChildren<T>() where T : class
    {
        var list = new List<T>();
        CollectInChildren(list);
        return list;
    }

    private void CollectInChildren<T>(List<T> list) where T : class
    {
        foreach (var c in _components) if (c is T t) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list);
    }

    /// <summary>First component of type T on this object or an ancestor, or null.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? _parent?.GetInParent<T>();

    /// <summary>Removes a component (at the end of the frame).</summary>
    public void Remove(Component component) => Scene.DestroyComponent(component);

    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>Direct or deeper child by name; "a/b" descends. Inactive children are found too.</summary>
    public SceneObject? FindChild(string path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (child.Name != head || child.IsDestroyed) continue;
            if (slash < 0) return child;
            if (child.FindChild(path[(slash + 1)..]) is { } deeper) return deeper;
        }
        // a bare name also matches deeper descendants, breadth first
        if (slash < 0)
            foreach (var child in _children)
                if (child.FindChild(path) is { } deeper) return deeper;
        return null;
    }

    /// <summary>
    /// Calls a public method of this name with zero or one parameter on every component of this
    /// object. A missing method is no error.
    /// </summary>
    public void Call(string method, object? argument = null)
    {
        // by index and with no delegate: the touch relay calls every frame a finger drags;
        // a component added by the call does not hear it
        var n = _components.Count;
        for (var i = 0; i < n && i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsRemoved) continue;
            try { MethodCall.Invoke(c, method, argument); }
            catch (Exception e) { Scene.Host.Record(c, e); }
        }
    }

    /// <summary>This object and all its descendants, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    public override string ToString() => Name;
}
