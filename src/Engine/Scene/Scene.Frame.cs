namespace ToyDrive.Engine;

// The per-frame phases the host runs, in order.
public sealed partial class Scene
{
    internal void RunStarts()
    {
        // components added during the pass get their Start next frame; the started ones leave the list
        var count = _unstarted.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = _unstarted[i];
            if (c.IsStarted) continue;
            if (!c.IsAwoken || !c.IsActiveAndEnabled)
            {
                _unstarted[kept++] = c;
                continue;
            }
            c.IsStarted = true;
            try { c.Start(); }
            catch (Exception e) { Host.Record(c, e); }
        }
        for (var i = count; i < _unstarted.Count; i++) _unstarted[kept++] = _unstarted[i];
        _unstarted.RemoveRange(kept, _unstarted.Count - kept);
    }

    internal void RunUpdates()
    {
        // components added during the pass get their Start and first Update next frame
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (!c.IsStarted || !c.IsActiveAndEnabled) continue;
            // no delegate per call: this runs for every component every frame
            try { c.Update(); }
            catch (Exception e) { Host.Record(c, e); }
        }
    }

    private readonly List<(Camera Camera, ViewVolume Volume)> _views = new();

    internal void CheckVisibility()
    {
        _views.Clear();
        foreach (var cam in Cameras)
            if (cam.IsActiveAndEnabled) _views.Add((cam, cam.ViewVolume));
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            if (_components[i] is not MeshView view || view.Mesh is null || !view.IsActiveAndEnabled) continue;
            var seen = IsSeen(view);
            if (seen && !view.IsVisible)
            {
                view.IsVisible = true;
                // by index and with no delegate, like the updates; a component added meanwhile waits for the next notice
                var components = view.Object.Components;
                var n = components.Count;
                for (var k = 0; k < n; k++)
                {
                    var c = components[k];
                    if (!c.IsActiveAndEnabled) continue;
                    try { c.OnBecameVisible(); }
                    catch (Exception e) { Host.Record(c, e); }
                }
            }
            else if (!seen) view.IsVisible = false;
        }
    }

    private bool IsSeen(MeshView view)
    {
        var (min, max) = view.Mesh!.Bounds;
        var m = view.Transform.LocalToWorld;
        var center = System.Numerics.Vector3.Transform((min + max) * 0.5f, m);
        var s = view.Transform.LossyScale;
        // Half the box diagonal after scaling: a 2×2×2 box scaled by (3, 1, 1) gives the length of
        // (3, 1, 1), about 3.32. Rotation does not alter it.
        var radius = ((max - min) * 0.5f * new System.Numerics.Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z))).Length();
        foreach (var (cam, volume) in _views)
            if (cam.DrawsLayer(view.Object.Layer) && volume.SeesSphere(center, radius))
                return true;
        return false;
    }

    internal void FlushDestroyed()
    {
        for (var i = _timedDestroy.Count - 1; i >= 0; i--)
            if (_timedDestroy[i].At <= Host.Clock.Time + 1e-6)
            {
                Destroy(_timedDestroy[i].Obj);
                _timedDestroy.RemoveAt(i);
            }
        // OnDestroy may remove more objects: loop until nothing is pending
        while (_pendingDestroy.Count > 0 || _pendingComponentRemoval.Count > 0)
        {
            var objs = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var root in objs) RemoveTree(root);
            var comps = _pendingComponentRemoval.ToArray();
            _pendingComponentRemoval.Clear();
            foreach (var c in comps)
            {
                if (c.IsAwoken) Host.Invoke(c, c.OnDestroy);
                c.Object.DetachComponent(c);
            }
        }
        _components.RemoveAll(c => c.IsRemoved);
        _unstarted.RemoveAll(c => c.IsRemoved);
        _objects.RemoveAll(o => o.IsDestroyed);
    }

    private void RemoveTree(SceneObject root)
    {
        var all = root.SelfAndDescendants().ToList();
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
            {
                // A component removed on its own is already marked; its OnDestroy comes from the
                // component loop in FlushDestroyed, so it runs once.
                if (c.IsRemoved) continue;
                c.IsRemoved = true;
                if (c.IsAwoken) Host.Invoke(c, c.OnDestroy);
            }
        // routines of removed components are dropped by the runner on its next pass
        root.DetachFromParent();
    }

    /// <summary>Tears the whole scene down except persistent roots, which are returned.</summary>
    internal List<SceneObject> Unload()
    {
        var keep = Roots.Where(o => o.IsPersistent).ToList();
        foreach (var root in Roots.Where(r => !r.IsPersistent).ToList()) Destroy(root);
        FlushDestroyed();
        // Comes after the flush, so OnDestroy hooks run before the physics world is disposed.
        Physics.Dispose();
        return keep;
    }

    /// <summary>Takes over persistent objects from the previous scene.</summary>
    internal void Adopt(IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
            foreach (var o in root.SelfAndDescendants())
            {
                o.Scene = this;
                _objects.Add(o);
                foreach (var c in o.Components)
                {
                    _components.Add(c);
                    if (!c.IsStarted) _unstarted.Add(c);
                    if (c is Camera cam) Cameras.Add(cam);
                }
            }
    }
}
