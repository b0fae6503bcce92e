using System.Collections.Concurrent;
using System.Reflection;

namespace ToyDrive.Engine;

/// <summary>
/// Calls a public instance method by name with zero or one argument, the way scene data wires
/// buttons to controllers. Lookups are cached per type and name.
/// </summary>
public static class MethodCall
{
    // a method of the name, ready to invoke with no argument array; Parameter is null when it takes none
    private sealed class Candidate(MethodInfo method, Type? parameter)
    {
        public MethodInfo Method { get; } = method;
        public Type? Parameter { get; } = parameter;
        public MethodInvoker Invoker { get; } = MethodInvoker.Create(method);
    }

    private static readonly ConcurrentDictionary<(Type, string), Candidate[]> Cache = new();

    /// <summary>Finds the method best matching the argument; null when there is none.</summary>
    public static MethodInfo? Find(Type type, string name, object? argument) => Best(type, name, argument)?.Method;

    // the touch relay calls by name every frame a finger drags: nothing here allocates once cached
    private static Candidate? Best(Type type, string name, object? argument)
    {
        var candidates = Cache.GetOrAdd((type, name), static key =>
            key.Item1.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                .Select(m => new Candidate(m, m.GetParameters() is [var p] ? p.ParameterType : null))
                .ToArray());
        Candidate? none = null;
        foreach (var c in candidates)
        {
            if (c.Parameter is null) { none ??= c; continue; }
            if (argument is null ? !c.Parameter.IsValueType : c.Parameter.IsInstanceOfType(argument))
                return c;
        }
        return none;
    }

    /// <summary>Invokes the method on <paramref name="target"/>; returns false when it has none.
    /// Exceptions thrown by the method itself propagate unwrapped.</summary>
    public static bool Invoke(object target, string name, object? argument, out object? result)
    {
        result = null;
        var c = Best(target.GetType(), name, argument);
        if (c is null) return false;
        try
        {
            result = c.Parameter is null ? c.Invoker.Invoke(target) : c.Invoker.Invoke(target, argument);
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
