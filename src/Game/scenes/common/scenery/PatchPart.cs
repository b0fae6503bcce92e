using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// One member's share of a patch's baked meshes: its vertex ranges in the near and far looks, and
/// its views' meshes and materials as they were baked. While the member moves its ranges are
/// collapsed and kept for it; it can be written back into them as long as its views still show what
/// was baked (the same vertices in the same order).
/// </summary>
internal sealed class PatchPart
{
    private readonly (Mesh? Mesh, int Version, Material[] Materials, Mesh? Far, int FarVersion, Material[]? FarMaterials)[] _baked;

    public PatchPart(MeshView[] views, int near, int nearCount, int far, int farCount)
    {
        Views = views;
        Near = near;
        NearCount = nearCount;
        Far = far;
        FarCount = farCount;
        Vertices = ModelVertices(views);
        _baked = new (Mesh?, int, Material[], Mesh?, int, Material[]?)[views.Length];
        for (var i = 0; i < views.Length; i++)
        {
            var v = views[i];
            _baked[i] = (v.Mesh, v.Mesh?.Version ?? 0, [.. v.Materials], v.FarMesh, v.FarMesh?.Version ?? 0, v.FarMaterials is null ? null : [.. v.FarMaterials]);
        }
    }

    public MeshView[] Views { get; }
    public int Near { get; }
    public int NearCount { get; }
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
            var (mesh, version, _, far, farVersion, _) = _baked[i];
            var v = Views[i];
            if (!ReferenceEquals(v.Mesh, mesh) || (mesh is not null && mesh.Version != version)) return true;
            if (!ReferenceEquals(v.FarMesh, far) || (far is not null && far.Version != farVersion)) return true;
        }
        return false;
    }

    /// <summary>True when <paramref name="views"/> bake into exactly this part's ranges again.</summary>
    public bool Fits(MeshView[] views)
    {
        if (views.Length != Views.Length || MeshChanged()) return false;
        for (var i = 0; i < views.Length; i++)
        {
            var (_, _, materials, _, _, farMaterials) = _baked[i];
            if (!ReferenceEquals(views[i], Views[i]) || !views[i].Materials.SequenceEqual(materials)) return false;
            var nowFar = views[i].FarMaterials;
            if ((nowFar is null) != (farMaterials is null) || (nowFar is not null && !nowFar.SequenceEqual(farMaterials!))) return false;
        }
        return true;
    }
}
