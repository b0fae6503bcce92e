using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Templates of the road scenes: the 18 cars (tag "CarBody", a solid box on a kinematic body so
/// the houses' triggers feel them), the houses and trees (trigger boxes), the road holders (tag
/// "Road" with a "line" child for the marking) and the drawing trail.
/// </summary>
public static class PlayTemplates
{
    private static readonly Lazy<Mesh[]> CarMeshes = new(() => ToyCarModels.Styles.Select(ToyCarModels.Build).ToArray());
    private static readonly Lazy<Mesh[]> HouseMeshes = new(() => ToyHouseModels.Houses.Select(ToyHouseModels.Build).ToArray());
    private static readonly Lazy<Mesh[]> TreeMeshes = new(() => ToyHouseModels.Trees.Select(ToyHouseModels.Build).ToArray());
    private static readonly Lazy<Material> RoadMaterial = new(() => new Material("road", Color.White, PlayTextures.Asphalt()));
    private static readonly Material MarkingWhite = new("marking", Color.Hex(0xFFFFFF)) { Unlit = true };
    private static readonly Material MarkingYellow = new("marking yellow", Color.Hex(0xFFD23F)) { Unlit = true };

    public static Prefab[] Cars()
    {
        var styles = ToyCarModels.Styles;
        var list = new Prefab[styles.Length];
        for (var i = 0; i < styles.Length; i++)
        {
            var s = styles[i];
            var mesh = CarMeshes.Value[i];
            list[i] = new Prefab(s.Name, scene => Car(scene, s, mesh));
        }
        return list;
    }

    private static SceneObject Car(Scene scene, ToyCarModels.Style s, Mesh mesh)
    {
        var o = scene.CreateObject(s.Name);
        o.Tag = "CarBody";
        View(o, mesh);
        var box = o.Add<BoxCollider>();
        // lifted off the ground so the body never rubs the ground box
        box.Size = new Vector3(s.Width, 1.1f, s.Length);
        box.Center = new Vector3(0, 0.7f, 0);
        var rb = o.Add<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        o.Add<Cars>().Car_R = s.Length * 0.45f;
        return o;
    }

    public static Prefab[] Houses() => ToyHouseModels.Houses.Select((h, i) =>
        new Prefab(h.Name, scene => Roadside(scene, h.Name, HouseMeshes.Value[i], new Vector3(h.Size.X, h.Size.Y + h.RoofH, h.Size.Z), 1.2f, false))).ToArray();

    public static Prefab[] Trees() => ToyHouseModels.Trees.Select((t, i) =>
        new Prefab(t.Name, scene => Roadside(scene, t.Name, TreeMeshes.Value[i], new Vector3(1.4f, 2.6f, 1.4f), 0.8f, true))).ToArray();

    private static SceneObject Roadside(Scene scene, string name, Mesh mesh, Vector3 size, float startY, bool tree)
    {
        var o = scene.CreateObject(name);
        View(o, mesh);
        var box = o.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        var objs = o.Add<Objs>();
        objs.startY = startY;
        objs.isTree = tree;
        return o;
    }

    /// <summary>Road holders: one with a white marking, one with a yellow one.</summary>
    public static Prefab[] Roads() => [Road("road white", MarkingWhite), Road("road yellow", MarkingYellow)];

    private static Prefab Road(string name, Material marking) => new(name, scene =>
    {
        var o = scene.CreateObject(name);
        o.Tag = "Road";
        o.Add<MeshView>().Material = RoadMaterial.Value;
        var line = scene.CreateObject("line", o);
        // a hair above the surface so the marking never flickers into it
        line.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        line.Add<MeshView>().Material = marking;
        return o;
    });

    /// <summary>The drawing trail: a thick polyline eaten up point by point, with a puff of confetti at each step.</summary>
    public static Prefab Trail()
    {
        var puff = new Prefab("trail puff", scene =>
        {
            var o = scene.CreateObject("trail puff");
            var fx = o.Add<ParticleEffect>();
            fx.Burst = 8;
            fx.Duration = 0.01f;
            fx.Lifetime = 0.6f;
            fx.Speed = 4f;
            fx.ConeAngle = 50f;
            fx.StartSize = 0.5f;
            fx.Palette = [Color.Hex(0xFFC21F), Color.Hex(0xFF6FAE), Color.Hex(0x2F86E8), Color.Hex(0x35C25A)];
            o.Add<ParticleDestroy>().endTime = 0.8f;
            return o;
        });
        return new Prefab("trail", scene =>
        {
            var o = scene.CreateObject("trail");
            o.Add<LineStrip>();
            o.Add<particle_touchLineRenderer>().particle = puff;
            return o;
        });
    }

    public static MeshView View(SceneObject o, Mesh mesh)
    {
        var v = o.Add<MeshView>();
        v.Mesh = mesh;
        v.Material = ToyMaterials.Toy;
        return v;
    }
}
