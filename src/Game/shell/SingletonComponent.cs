using System.Runtime.CompilerServices;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Gives a component type one instance shared across scene loads. The reference is kept per running
/// game (host), so several games in one process (tests) never see each other's instance.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static readonly ConditionalWeakTable<GameHost, T> instance = new();

    /// <summary>
    /// The instance in use; when none is recorded yet, the first live T of the loaded scene. Logs
    /// the type name followed by "is nothing" and returns null when there is none.
    /// </summary>
    public static T? Instance(GameHost host)
    {
        if (instance.TryGetValue(host, out var known)) return known;
        var found = host.Scene.FindComponent<T>();
        if (found is null)
        {
            host.LogError(typeof(T).Name + "is nothing");
            return null;
        }
        instance.AddOrUpdate(host, found);
        return found;
    }

    public override void OnDestroy()
    {
        if (instance.TryGetValue(Host, out var known) && ReferenceEquals(known, this)) instance.Remove(Host);
    }
}
