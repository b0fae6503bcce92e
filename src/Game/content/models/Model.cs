using System.Collections.Concurrent;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// A shared low-poly model: one mesh whose sub-mesh i is drawn with material slot i. Built once and
/// reused by every clone; <see cref="AttachTo"/> gives each object its own slot list, so swapping a
/// slot on one clone (the police lamp) leaves the others alone.
/// </summary>
public sealed class Model
{
    /// <param name="lean">Builds the lean mesh (<see cref="Lean"/>); none means the middle look serves.</param>
    /// <param name="middle">Builds the middle look (<see cref="Middle"/>); none means the mesh snapped to the middle grid (<see cref="FarModel"/>).</param>
    /// <param name="far">Builds the far look (<see cref="Far"/>); none means the mesh snapped to the coarse grid.</param>
    public Model(string name, Mesh mesh, Material[] materials, Func<Mesh>? lean = null, Func<Mesh>? middle = null, Func<Mesh>? far = null)
    {
        if (mesh.SubMeshCount != materials.Length)
            throw new ArgumentException($"{name}: {mesh.SubMeshCount} sub-meshes but {materials.Length} materials");
        Name = name;
        Mesh = mesh;
        Materials = materials;
        var (min, max) = mesh.Bounds;
        Min = min;
        Max = max;
        _far = new Lazy<Mesh>(far ?? (() => FarModel.Simplify(mesh, name + " far")));
        _middle = new Lazy<Mesh>(middle ?? (() => FarModel.Simplify(mesh, name + " middle", FarModel.MiddleCellsAcross)));
        _lean = new Lazy<Mesh>(lean ?? (() => Middle));
        HasLean = lean is not null;
        _joined = new Lazy<JoinedLooks>(() => new JoinedLooks(
            PaintJoin.Join(mesh, materials, name + " joined"),
            PaintJoin.Join(Middle, materials, name + " middle joined"),
            PaintJoin.Join(Far, materials, name + " far joined"),
            PaintJoin.Materials(materials)));
    }

    private readonly Lazy<Mesh> _far;
    private readonly Lazy<Mesh> _middle;
    private readonly Lazy<Mesh> _lean;
    private readonly ConcurrentDictionary<int, Lazy<Mesh>> _joinedLean = new();
    private readonly Lazy<JoinedLooks> _joined;

    /// <summary>The model's three looks with their painted slots joined into one draw (<see cref="PaintJoin"/>), all drawn with <paramref name="Materials"/>.</summary>
    public sealed record JoinedLooks(Mesh Near, Mesh Middle, Mesh Far, Material[] Materials);

    /// <summary>The looks in one draw each (the painted slots joined), made on first use; for clones that never swap a slot.</summary>
    public JoinedLooks Joined => _joined.Value;

    private readonly ConcurrentDictionary<int, Lazy<JoinedLooks>> _joinedKeeping = new();

    /// <summary>
    /// The looks with the painted slots joined but <paramref name="slot"/> kept apart at its own index
    /// (<see cref="PaintJoin.JoinKeeping"/>), made on first use: for clones that swap that one slot.
    /// </summary>
    public JoinedLooks JoinedKeeping(int slot) => _joinedKeeping.GetOrAdd(slot, k => new Lazy<JoinedLooks>(() => new JoinedLooks(
        PaintJoin.JoinKeeping(Mesh, Materials, $"{Name} joined but {k}", k),
        PaintJoin.JoinKeeping(Middle, Materials, $"{Name} middle joined but {k}", k),
        PaintJoin.JoinKeeping(Far, Materials, $"{Name} far joined but {k}", k),
        PaintJoin.MaterialsKeeping(Materials)))).Value;

    /// <summary>The simpler mesh for views from high above (same slots), made on first use.</summary>
    public Mesh Far => _far.Value;

    /// <summary>
    /// A simpler mesh that keeps more of the shape (windows, faces, wheels), for a camera down among
    /// the houses where a model a street away still covers a few dozen pixels; made on first use.
    /// </summary>
    public Mesh Middle => _middle.Value;

    /// <summary>
    /// The same parts in the same slots and colours, built with fewer vertices (no chamfers, fewer
    /// sides), for a model some way off that still shows every part; the middle look for models
    /// built without one. Made on first use.
    /// </summary>
    public Mesh Lean => _lean.Value;

    /// <summary>Whether the model was built with a lean look of its own (else <see cref="Lean"/> is the middle look).</summary>
    public bool HasLean { get; }

    /// <summary>
    /// <see cref="Lean"/> with its painted slots joined into one draw, <paramref name="apartSlot"/>
    /// kept at its own index when above 0 (as <see cref="JoinedKeeping"/>); made on first use.
    /// </summary>
    public Mesh JoinedLean(int apartSlot = -1) => _joinedLean.GetOrAdd(apartSlot, k => new Lazy<Mesh>(() => k > 0
        ? PaintJoin.JoinKeeping(Lean, Materials, $"{Name} lean joined but {k}", k)
        : PaintJoin.Join(Lean, Materials, Name + " lean joined"))).Value;

    public string Name { get; }
    public Mesh Mesh { get; }

    /// <summary>The shared materials, slot by slot. Treat as read-only: clones share them.</summary>
    public IReadOnlyList<Material> Materials { get; }

    /// <summary>Local bounds of the mesh.</summary>
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    public Vector3 Size => Max - Min;

    /// <summary>Radius of the footprint round the local origin in the x–z plane (a fair collision radius).</summary>
    public float Radius => MathF.Max(MathF.Max(MathF.Abs(Min.X), MathF.Abs(Max.X)), MathF.Max(MathF.Abs(Min.Z), MathF.Abs(Max.Z)));

    public int TriangleCount => Mesh.TotalIndexCount / 3;

    /// <summary>
    /// Adds a <see cref="MeshView"/> drawing this model to <paramref name="obj"/>. With
    /// <paramref name="ownMaterials"/> the object gets copies of the materials it may change
    /// (a texture swapped per frame, a colour that fades) without touching other clones.
    /// </summary>
    public MeshView AttachTo(SceneObject obj, bool ownMaterials = false)
    {
        var view = obj.Add<MeshView>();
        view.Mesh = Mesh;
        view.Materials = ownMaterials ? Materials.Select(m => m.Clone()).ToArray() : Materials.ToArray();
        return view;
    }

    /// <summary>
    /// The same mesh with slot <paramref name="slot"/> drawn in <paramref name="material"/>, as a model of
    /// its own, so its joined looks carry that paint (a cone or a block in another colour). The simpler
    /// looks are shared: only the paint differs.
    /// </summary>
    public Model Repainted(int slot, Material material, string name)
    {
        var materials = Materials.ToArray();
        materials[slot] = material;
        return new Model(name, Mesh, materials, HasLean ? () => Lean : null, () => Middle, () => Far);
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
