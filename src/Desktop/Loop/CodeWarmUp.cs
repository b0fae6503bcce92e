using System.Buffers;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace ToyDrive.Desktop;

/// <summary>
/// Compiles the game's own code and the physics library on a background thread from start-up, so code
/// first run in the middle of play (the end of a fly-around, a first crash, a first bounce, a camera
/// turning, a room of toys landing) does not wait for the JIT on the frame thread. Methods are only
/// compiled, not run (code compiled ahead, as in the published program, only has its entry found);
/// generic code waits for its first real use, but for the pooled copies of an in-place mesh rewrite,
/// which one rewrite of a throwaway mesh compiles, the runtime's vector sine and cosine, which a few
/// calls compile, and the physics library's contacts, putting to rest and waking, which throwaway
/// worlds run.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
                                          BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling; the thread ends by itself and never holds the program open.</summary>
    public static void Start() =>
        new Thread(Run) { IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal }.Start();

    // the game first: the frame thread meets the renderer's code before anything else anyway
    private static IEnumerable<Assembly> Targets() =>
    [
        typeof(Game.GameScenes).Assembly,
        typeof(Engine.GameHost).Assembly,
        typeof(Jitter2.World).Assembly,
        typeof(CodeWarmUp).Assembly,
    ];

    private static void Run()
    {
        // first, as they are small and a scene's first contacts come in its first step, a first
        // wake within a second or two of play
        Guarded(Engine.PhysicsWorld.WarmUpResting);
        Guarded(Engine.PhysicsWorld.WarmUpContacts);
        foreach (var assembly in Targets())
            foreach (var type in TypesOf(assembly))
                foreach (var method in MethodsOf(type))
                    Prepare(method);
        Guarded(WarmUpVertexEdits);
        Guarded(WarmUpTurning);
    }

    /// <summary>
    /// Runs one warm-up; one that fails only leaves its code to be compiled in play, as without it.
    /// A throw left to the thread would end the whole program.
    /// </summary>
    public static bool Guarded(Action warmUp)
    {
        try
        {
            warmUp();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    // a town patch's first rewrite in play lends its vertices from pools, generic code compiled on first
    // use: one rewrite of a throwaway mesh, and the renderer's colour pool, compile it here
    private static void WarmUpVertexEdits()
    {
        var mesh = new Engine.Mesh { Vertices = [Vector3.Zero], Normals = [Vector3.UnitY], UV = [Vector2.Zero], Colors = [new Engine.Color(1, 1, 1)] };
        mesh.WriteVertices(0, mesh.Vertices, mesh.Normals, mesh.UV, mesh.Colors);
        mesh.ClearPendingEdits();
        ArrayPool<Raylib_cs.Color>.Shared.Return(ArrayPool<Raylib_cs.Color>.Shared.Rent(1));
    }

    // kept so the calls below are not left out as unused
    private static float s_turned;

    // the runtime's vector sine and cosine are compiled on first use, which comes in play once a camera's
    // turning code runs optimised: for a small angle first, then a large one (another path); both here
    private static void WarmUpTurning()
    {
        foreach (var angle in (float[])[0.5f, 1e5f])
        {
            var (sin, cos) = Vector128.SinCos(Vector128.Create(angle));
            s_turned += sin.ToScalar() + cos.ToScalar() + Quaternion.CreateFromYawPitchRoll(angle, angle, angle).W;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>().ToArray(); }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface) return [];
        return type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        // a method the runtime cannot prepare alone is compiled on its first call, as before
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException or BadImageFormatException)
        {
        }
    }
}
