using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// A model's plain painted slots joined into one sub-mesh (slot 0) whose vertices carry each slot's
/// colour, drawn with one shared white lit material: the same picture from one draw in place of one
/// per colour. Textured, unlit and see-through slots keep a sub-mesh and material each, in order.
/// <see cref="Join"/> is for models whose clones never swap a slot's material; <see cref="JoinKeeping"/>
/// keeps the one slot a clone swaps (the police lamp) as its own draw.
/// </summary>
public static class PaintJoin
{
    /// <summary>The material of the joined slot: white, lit, so the vertex colours show as painted.</summary>
    public static readonly Material Joined = new("joined paint", Color.White);

    /// <summary>Whether a slot's material is plain paint that can go into the joined slot.</summary>
    public static bool Joins(Material m) => m.Texture is null && !m.Unlit && !m.Transparent;

    /// <summary>The materials of a joined model: <see cref="Joined"/>, then the slots that stay apart.</summary>
    public static Material[] Materials(IReadOnlyList<Material> materials) =>
        [Joined, .. materials.Where(m => !Joins(m))];

    /// <summary>
    /// <paramref name="mesh"/> with the slots of <paramref name="materials"/> joined as described; a
    /// corner used by two slots becomes one vertex per slot, since each slot gives it its own colour.
    /// </summary>
    public static Mesh Join(Mesh mesh, IReadOnlyList<Material> materials, string name) =>
        Join(mesh, materials, name, apartSlot: -1);

    /// <summary>
    /// The materials of a model joined by <see cref="JoinKeeping"/>: <see cref="Joined"/> in slot 0,
    /// every other slot its own material (those whose paint went into slot 0 draw nothing).
    /// </summary>
    public static Material[] MaterialsKeeping(IReadOnlyList<Material> materials) => [Joined, .. materials.Skip(1)];

    /// <summary>
    /// As <see cref="Join"/>, but every slot that stays apart keeps its own index, and
    /// <paramref name="slot"/> stays apart even when it is plain paint: for clones that swap that
    /// slot's material (the police lamp). The slots whose paint went into slot 0 are left empty.
    /// </summary>
    public static Mesh JoinKeeping(Mesh mesh, IReadOnlyList<Material> materials, string name, int slot)
    {
        if (slot <= 0 || slot >= mesh.SubMeshCount) throw new ArgumentOutOfRangeException(nameof(slot), slot, $"{name}: slot to keep apart must be a sub-mesh after the paint");
        if (!Joins(materials[0])) throw new ArgumentException($"{name}: slot 0 must be plain paint to take the joined paint", nameof(materials));
        return Join(mesh, materials, name, slot);
    }

    // apartSlot < 0: the slots apart follow the joined one in order; otherwise each keeps its index
    private static Mesh Join(Mesh mesh, IReadOnlyList<Material> materials, string name, int apartSlot)
    {
        var keepIndices = apartSlot >= 0;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Color>();
        var joined = new List<int>();
        var apart = new List<int[]>();
        var remap = new int[mesh.Vertices.Length];
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var m = materials[Math.Min(s, materials.Count - 1)];
            var paint = Joins(m) && s != apartSlot;
            var tint = paint ? m.Color : Color.White;
            var target = paint ? joined : new List<int>();
            Array.Fill(remap, -1);
            foreach (var i in mesh.GetTriangles(s))
            {
                if (remap[i] < 0)
                {
                    remap[i] = vertices.Count;
                    vertices.Add(mesh.Vertices[i]);
                    normals.Add(i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY);
                    uv.Add(i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero);
                    var own = mesh.Colors is { } c && i < c.Length ? c[i] : Color.White;
                    colors.Add(new Color(own.R * tint.R, own.G * tint.G, own.B * tint.B, own.A * tint.A));
                }
                target.Add(remap[i]);
            }
            if (!paint) apart.Add(target.ToArray());
            else if (keepIndices && s > 0) apart.Add([]);
        }
        var result = new Mesh(name) { Vertices = vertices.ToArray(), Normals = normals.ToArray(), UV = uv.ToArray(), Colors = colors.ToArray() };
        result.SubMeshCount = 1 + apart.Count;
        result.SetTriangles(joined.ToArray(), 0);
        for (var s = 0; s < apart.Count; s++) result.SetTriangles(apart[s], s + 1);
        return result;
    }
}
