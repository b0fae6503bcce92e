namespace ToyDrive.Engine;

/// <summary>Draws a mesh at its object's transform; sub-mesh i uses material slot i.</summary>
public sealed class MeshView : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>Material slots (the police car's lamp is slot 4).</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>Slot 0, or null.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>
    /// A simpler look drawn instead while a perspective camera is farther than <see cref="FarDistance"/>
    /// from the object's centre, with <see cref="FarMaterials"/> (or the same slots when null).
    /// </summary>
    public Mesh? FarMesh { get; set; }

    public Material[]? FarMaterials { get; set; }

    /// <summary>World units; never far by default.</summary>
    public float FarDistance { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// A look between the near and the far one, drawn instead while a perspective camera is farther
    /// than <see cref="MiddleDistance"/> but not beyond <see cref="FarDistance"/> (or has no far look),
    /// with <see cref="MiddleMaterials"/> (or the same slots when null).
    /// </summary>
    public Mesh? MiddleMesh { get; set; }

    public Material[]? MiddleMaterials { get; set; }

    /// <summary>World units; never middle by default.</summary>
    public float MiddleDistance { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// The near look's parts built from fewer vertices, drawn instead while a perspective camera is
    /// farther than <see cref="LeanDistance"/> and no simpler look is due, with
    /// <see cref="LeanMaterials"/> (or the same slots when null).
    /// </summary>
    public Mesh? LeanMesh { get; set; }

    public Material[]? LeanMaterials { get; set; }

    /// <summary>World units; never lean by default.</summary>
    public float LeanDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The simplest look this view has for a perspective camera <paramref name="distanceSquared"/> (squared world units) away.</summary>
    public ViewLook LookFrom(float distanceSquared)
    {
        if (FarMesh is not null && distanceSquared > FarDistance * FarDistance) return ViewLook.Far;
        if (MiddleMesh is not null && distanceSquared > MiddleDistance * MiddleDistance) return ViewLook.Middle;
        return LeanMesh is not null && distanceSquared > LeanDistance * LeanDistance ? ViewLook.Lean : ViewLook.Near;
    }

    /// <summary>The mesh drawn for <paramref name="look"/> (one <see cref="LookFrom"/> gave).</summary>
    public Mesh? MeshOf(ViewLook look) => look switch
    {
        ViewLook.Far => FarMesh,
        ViewLook.Middle => MiddleMesh,
        ViewLook.Lean => LeanMesh,
        _ => Mesh,
    };

    /// <summary>The material slots of <paramref name="look"/>: its own, or the near ones.</summary>
    public Material[] MaterialsOf(ViewLook look) => look switch
    {
        ViewLook.Far => FarMaterials ?? Materials,
        ViewLook.Middle => MiddleMaterials ?? Materials,
        ViewLook.Lean => LeanMaterials ?? Materials,
        _ => Materials,
    };

    /// <summary>Drawn with shadows-free simple lighting when false (the default look); flat when true.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>Was inside an enabled camera's view at the last visibility check.</summary>
    public bool IsVisible { get; internal set; }
}

/// <summary>Which of a mesh view's looks is drawn, from the nearest to the simplest.</summary>
public enum ViewLook : byte { Near, Lean, Middle, Far }
