using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// One member's share of a patch's baked meshes: its vertex ranges in the near, middle and far looks, and
/// its views' meshes and materials as they were baked. While the member moves its ranges are
/// collapsed and kept for it; it can be written back into them as long as its views still show what
/// was baked (the same vertices in the same order).
/// </summary>
internal sealed class PatchPart
{
    private readonly (Look Near, Look Middle, Look Far)[] _baked;

    // one view's mesh of one look as baked, with its version and slots
    private readonly record struct Look(Mesh? Mesh, int Version, Material[]? Materials)
    {
        public static Look Of(Mesh? mesh, Material[]? materials) => new(mesh, mesh?.Version ?? 0, materials is null ? null : [.. materials]);

        public bool Changed(Mesh? now) => !ReferenceEquals(now, Mesh) || (Mesh is not null && Mesh.Version != Version);

        public bool SameSlots(Material[]? now) => (now is null) == (Materials is null) && (now is null || now.SequenceEqual(Materials!));
    }

    public PatchPart(MeshView[] views, (int Start, int Count) near, (int Start, int Count) middle, (int Start, int Count) far)
    {
        Views = views;
        (Near, NearCount) = near;
        (Middle, MiddleCount) = middle;
        (Far, FarCount) = far;
        Vertices = ModelVertices(views);
        _baked = new (Look, Look, Look)[views.Length];
        for (var i = 0; i < views.Length; i++)
        {
            var v = views[i];
            _baked[i] = (Look.Of(v.Mesh, v.Materials), Look.Of(v.MiddleMesh, v.MiddleMaterials), Look.Of(v.FarMesh, v.FarMaterials));
        }
    }

    public MeshView[] Views { get; }
    public int Near { get; }
    public int NearCount { get; }
    public int Middle { get; }
    public int MiddleCount { get; }
    public int Far { get; }
    public int FarCount { get; }

    /// <summary>Vertices of the member's own models, what the patch's size limit counts.</summary>
    public int Vertices { get; }

    /// <summary>Drawn from the patch now; false while its ranges are collapsed.</summary>
    public bool Shown { get; set; }

    public static int ModelVertices(MeshView[] views) => views.Sum(v => v.Mesh?.VertexCount ?? 0);

    /// <summary>True when a view's mesh was replaced or rebuilt since the bake.</summary>
    public bool MeshChanged()
    {
        for (var i = 0; i < Views.Length; i++)
        {
            var (near, middle, far) = _baked[i];
            var v = Views[i];
            if (near.Changed(v.Mesh) || middle.Changed(v.MiddleMesh) || far.Changed(v.FarMesh)) return true;
        }
        return false;
    }

    /// <summary>True when <paramref name="views"/> bake into exactly this part's ranges again.</summary>
    public bool Fits(MeshView[] views)
    {
        if (views.Length != Views.Length || MeshChanged()) return false;
        for (var i = 0; i < views.Length; i++)
        {
            var (near, middle, far) = _baked[i];
            var v = views[i];
            if (!ReferenceEquals(v, Views[i]) || !near.SameSlots(v.Materials) || !middle.SameSlots(v.MiddleMaterials) || !far.SameSlots(v.FarMaterials)) return false;
        }
        return true;
    }
}
