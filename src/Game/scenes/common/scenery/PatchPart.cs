using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// One member's share of a patch's baked meshes: its vertex range in each look (near, lean, middle
/// and far), and its views' meshes and materials as they were baked. While the member moves its
/// ranges are collapsed and kept for it; it can be written back into them as long as its views
/// still show what was baked (the same vertices in the same order).
/// </summary>
internal sealed class PatchPart
{
    /// <summary>The looks a patch bakes, indexed by <see cref="ViewLook"/>.</summary>
    public static readonly ViewLook[] Looks = Enum.GetValues<ViewLook>();

    private readonly Look[][] _baked;
    private readonly (int Start, int Count)[] _ranges;

    // one view's mesh of one look as baked, with its version and slots
    private readonly record struct Look(Mesh? Mesh, int Version, Material[]? Materials)
    {
        public static Look Of(Mesh? mesh, Material[]? materials) => new(mesh, mesh?.Version ?? 0, materials is null ? null : [.. materials]);

        public bool Changed(Mesh? now) => !ReferenceEquals(now, Mesh) || (Mesh is not null && Mesh.Version != Version);

        public bool SameSlots(Material[]? now) => (now is null) == (Materials is null) && (now is null || now.SequenceEqual(Materials!));
    }

    /// <param name="ranges">The member's first vertex and vertex count in each look's mesh, by <see cref="ViewLook"/>.</param>
    public PatchPart(MeshView[] views, (int Start, int Count)[] ranges)
    {
        Views = views;
        _ranges = ranges;
        Vertices = ModelVertices(views);
        _baked = new Look[views.Length][];
        for (var i = 0; i < views.Length; i++)
        {
            var v = views[i];
            _baked[i] = Looks.Select(look => Look.Of(v.MeshOf(look), Slots(v, look))).ToArray();
        }
    }

    public MeshView[] Views { get; }

    /// <summary>The member's first vertex in <paramref name="look"/>'s baked mesh.</summary>
    public int Start(ViewLook look) => _ranges[(int)look].Start;

    /// <summary>The member's vertices in <paramref name="look"/>'s baked mesh.</summary>
    public int Count(ViewLook look) => _ranges[(int)look].Count;

    /// <summary>Vertices of the member's own models, what the patch's size limit counts.</summary>
    public int Vertices { get; }

    /// <summary>Drawn from the patch now; false while its ranges are collapsed.</summary>
    public bool Shown { get; set; }

    public static int ModelVertices(MeshView[] views) => views.Sum(v => v.Mesh?.VertexCount ?? 0);

    // a look's own slots, or null when it draws with the near ones
    private static Material[]? Slots(MeshView v, ViewLook look) => look switch
    {
        ViewLook.Near => v.Materials,
        ViewLook.Lean => v.LeanMaterials,
        ViewLook.Middle => v.MiddleMaterials,
        _ => v.FarMaterials,
    };

    /// <summary>True when a view's mesh was replaced or rebuilt since the bake.</summary>
    public bool MeshChanged()
    {
        for (var i = 0; i < Views.Length; i++)
            foreach (var look in Looks)
                if (_baked[i][(int)look].Changed(Views[i].MeshOf(look))) return true;
        return false;
    }

    /// <summary>True when <paramref name="views"/> bake into exactly this part's ranges again.</summary>
    public bool Fits(MeshView[] views)
    {
        if (views.Length != Views.Length || MeshChanged()) return false;
        for (var i = 0; i < views.Length; i++)
        {
            if (!ReferenceEquals(views[i], Views[i])) return false;
            foreach (var look in Looks)
                if (!_baked[i][(int)look].SameSlots(Slots(views[i], look))) return false;
        }
        return true;
    }
}
