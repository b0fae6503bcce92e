namespace ToyDrive.Engine;

/// <summary>
/// Weak references to every object of a kind made so far, for memory figures: holding an object
/// here never keeps it alive, and dead ones are dropped as the set is read or grows.
/// </summary>
public sealed class LiveSet<T> where T : class
{
    private readonly List<WeakReference<T>> _refs = new();
    private int _pruneAt = 1024;

    internal void Add(T item)
    {
        lock (_refs)
        {
            _refs.Add(new WeakReference<T>(item));
            if (_refs.Count < _pruneAt) return;
            Prune();
            _pruneAt = Math.Max(1024, _refs.Count * 2);
        }
    }

    /// <summary>The objects still alive now.</summary>
    public List<T> Alive()
    {
        lock (_refs)
        {
            Prune();
            var list = new List<T>(_refs.Count);
            foreach (var r in _refs)
                if (r.TryGetTarget(out var t)) list.Add(t);
            return list;
        }
    }

    private void Prune() => _refs.RemoveAll(r => !r.TryGetTarget(out _));
}
