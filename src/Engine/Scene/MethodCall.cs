using System.Collections.Concurrent;
using System.Reflection;

namespace ToyDrive.Engine;

/// <summary>
/// Calls a public instance method by name with zero or one argument, the way scene data wires
/// buttons to controllers. Lookups are cached per type and name.
/// </summary>
public static class MethodCall
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Finds the method best matching the argument; null when there is none.</summary>
    public static MethodInfo? Find(Type type, string name, object? argument)
    {
        var candidates = Cache.GetOrAdd((type, name), key =>
            key.Item1.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                .ToArray());
        MethodInfo? none = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) { none ??= m; continue; }
            if (argument is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(argument))
                return m;
        }
        return none;
    }

    /// <summary>Invokes the method on <paramref name="target"/>; returns false when it has none.
    /// Exceptions thrown by the method itself propagate unwrapped.</summary>
    public static bool Invoke(object target, string name, object? argument, out object? result)
    {
        result = null;
        var m = Find(target.GetType(), name, argument);
        if (m is null) return false;
        try
        {
            result = m.Invoke(target, m.GetParameters().Length == 0 ? null : new[] { argument });
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        return true;
    }

    /// <summary>Invokes the method on <paramref name="target"/>; a missing method is no error.</summary>
    public static void Invoke(object target, string name, object? argument) => Invoke(target, name, argument, out _);
}
