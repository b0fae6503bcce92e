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

    /// <summary>Drawn with shadows-free simple lighting when false (the default look); flat when true.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>Was inside an enabled camera's view at the last visibility check.</summary>
    public bool IsVisible { get; internal set; }
}
