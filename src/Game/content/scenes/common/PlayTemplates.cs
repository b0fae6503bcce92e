using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// Templates of the play scenes, from the toy models: the road cars (tag "CarBody", a solid box on a
/// kinematic body so the houses' triggers feel them), the free-steering cars, the houses and trees
/// (trigger boxes), the road holders (tag "Road" with a "line" child for the marking) and the drawing trail.
/// </summary>
public static class PlayTemplates
{
    /// <summary>The toy cars are drawn a little larger than their models, so small fingers find them.</summary>
    public const float CarScale = 1.3f;
    public const float HouseScale = 1.0f;
    public const float TreeScale = 1.1f;

    /// <summary>
    /// Beyond this distance from the camera the cars, houses and trees are drawn from their simpler
    /// models: from the overhead camera's usual heights they cover a few dozen pixels.
    /// </summary>
    public const float FarDistance = 55f;

    /// <summary>
    /// How the road scenes' cars, houses and trees are drawn: from how far away they take a simpler
    /// look, whether that is the middle look or the coarse far one, and whether the painted slots of
    /// each model are joined into one draw (the same picture; no clone there ever swaps a slot).
    /// </summary>
    /// <remarks>
    /// With <paramref name="ApartSlot"/> above 0 the joined looks keep that slot apart at its own index,
    /// for clones that swap it. With <paramref name="Lean"/> the coarse look is drawn past
    /// <paramref name="Distance"/> only where it is the lighter of it and the middle one (snapped to the
    /// coarse grid, a car's wheels and lamps can cost more than its built middle parts); with no
    /// <see cref="MiddleDistance"/> set, the model's lean look is the simpler one instead (whatever
    /// <paramref name="Middle"/> says).
    /// </remarks>
    public sealed record Look(float Distance, bool Middle, bool JoinPaint, int ApartSlot = -1, bool Lean = false)
    {
        private Model.JoinedLooks Joined(Model m) => ApartSlot > 0 ? m.JoinedKeeping(ApartSlot) : m.Joined;

        /// <summary>The mesh and materials of a model drawn close up.</summary>
        public (Mesh Mesh, Material[] Materials) Near(Model m) => JoinPaint ? (Joined(m).Near, Joined(m).Materials.ToArray()) : (m.Mesh, m.Materials.ToArray());

        /// <summary>The simpler mesh drawn beyond <see cref="Distance"/> (same slots as <see cref="Near"/>).</summary>
        public Mesh Simpler(Model m) => Lean && float.IsPositiveInfinity(MiddleDistance) ? LeanOf(m)
            : Middle ? MiddleOf(m)
            : Lean ? Lighter(FarOf(m), MiddleOf(m))
            : FarOf(m);

        /// <summary>
        /// From how far away the middle look is drawn before the far one takes over at
        /// <see cref="Distance"/>; never when the simpler look is the middle one already.
        /// </summary>
        public float MiddleDistance { get; init; } = float.PositiveInfinity;

        /// <summary>The middle look drawn between <see cref="MiddleDistance"/> and <see cref="Distance"/>, or null.</summary>
        public Mesh? Between(Model m) => Middle || float.IsPositiveInfinity(MiddleDistance) ? null : MiddleOf(m);

        private Mesh MiddleOf(Model m) => JoinPaint ? Joined(m).Middle : m.Middle;

        /// <summary>
        /// From how far away a model with a lean look of its own draws it, before the middle look
        /// (<see cref="MiddleDistance"/>); models without one stay near until then.
        /// </summary>
        public float LeanDistance { get; init; } = float.PositiveInfinity;

        /// <summary>The lean look drawn from <see cref="LeanDistance"/>, or null (none set, or none of the model's own).</summary>
        public Mesh? Leaner(Model m) => float.IsPositiveInfinity(LeanDistance) || !m.HasLean ? null : LeanOf(m);

        private Mesh LeanOf(Model m) => JoinPaint ? m.JoinedLean(ApartSlot) : m.Lean;

        private Mesh FarOf(Model m) => JoinPaint ? Joined(m).Far : m.Far;

        private static Mesh Lighter(Mesh a, Mesh b) => a.Vertices.Length < b.Vertices.Length ? a : b;
    }

    /// <summary>For a field seen from above: the coarsest look, past the overhead camera's usual heights.</summary>
    public static readonly Look Overhead = new(FarDistance, Middle: false, JoinPaint: false);

    /// <summary>
    /// For a field seen both from above and from the car: the middle look from a street away
    /// (25 units), where a house covers some fifty pixels and the middle look draws the same picture
    /// from a sixth of its vertices; the coarse one past the overhead camera's usual heights; and one
    /// draw a model. The houses and trees take their lean look from 10 units (past the car the chase
    /// camera follows), every part still there without chamfers or with fewer facets, from about
    /// half the vertices.
    /// </summary>
    public static readonly Look Field = new(FarDistance, Middle: false, JoinPaint: true) { MiddleDistance = 25f, LeanDistance = 10f };

    /// <summary>
    /// For the ready-made town: as <see cref="Field"/>, but the middle look from 18 units. The town
    /// is drawn in patches that take a look as a whole once all of them is that far, so the nearest
    /// house of a patch going simple is that far away and the farthest some twenty units farther;
    /// from the car the middle look keeps the windows and doors there, and the views over the whole
    /// town draw about a fifth fewer vertices.
    /// </summary>
    public static readonly Look Town = Field with { MiddleDistance = 18f };

    /// <summary>
    /// For the road scenes' traffic, seen from the car behind and from above: one draw a car; past
    /// 12 units (beyond the car the chase camera follows 8 units behind) the lean look, every part
    /// still there from about three eighths of the vertices; past 20, where a car is under seventy
    /// pixels long, the middle look, the same outline and colours from two thirds of the lean
    /// vertices; and the coarse look past the overhead camera's usual heights for the cars it draws
    /// lighter still. Nearer, the coarse look would show its snapped corners.
    /// </summary>
    public static readonly Look Traffic = new(FarDistance, Middle: false, JoinPaint: true, Lean: true) { LeanDistance = 12f, MiddleDistance = 20f };

    private static readonly Material MarkingYellow = new("marking yellow", Palette.Yellow) { Unlit = true };

    /// <summary>
    /// The car, house and tree models, uploaded with the scene so the first of each never waits; the
    /// cars in <paramref name="cars"/> when given.
    /// </summary>
    public static void Preload(ScenePreloads into, Look look, Look? cars = null)
    {
        for (var i = 0; i < ToyModels.CarCount; i++) Preload(into, ToyModels.Car(i), cars ?? look);
        for (var i = 0; i < ToyModels.HouseCount; i++) Preload(into, ToyModels.House(i), look);
        for (var i = 0; i < ToyModels.TreeCount; i++) Preload(into, ToyModels.Tree(i), look);
    }

    /// <summary>A model's near and simpler looks (the overhead ones by default), uploaded with the scene and kept while it lives.</summary>
    public static void Preload(ScenePreloads into, Model m, Look? look = null)
    {
        look ??= Overhead;
        var (mesh, materials) = look.Near(m);
        into.Add(mesh, materials);
        into.Add(look.Simpler(m), materials);
        if (look.Between(m) is { } middle) into.Add(middle, materials);
        if (look.Leaner(m) is { } lean) into.Add(lean, materials);
    }

    public static Prefab[] Cars(Look? look = null) =>
        Enumerable.Range(0, ToyModels.CarCount).Select(i => new Prefab("car " + i, scene => Car(scene, ToyModels.Car(i), look ?? Overhead))).ToArray();

    private static SceneObject Car(Scene scene, Model model, Look look)
    {
        var o = CarBody(scene, model, look);
        o.Add<Cars>().Car_R = CarRadius(model);
        return o;
    }

    /// <summary>A car's object without its behaviour: the model, tag "CarBody", a solid box on a kinematic body.</summary>
    public static SceneObject CarBody(Scene scene, Model model, Look? look = null)
    {
        var (o, _) = CarBody(scene, model, trigger: false, look ?? Overhead);
        var rb = o.Add<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        return o;
    }

    // the tagged body with its picture and a box round it, lifted off the ground so it never rubs the ground box
    private static (SceneObject Body, Vector3 Size) CarBody(Scene scene, Model model, bool trigger, Look look)
    {
        var o = scene.CreateObject(model.Name);
        o.Tag = "CarBody";
        Visual(scene, o, model, CarScale, look);
        var size = model.Size * CarScale;
        var box = o.Add<BoxCollider>();
        box.IsTrigger = trigger;
        box.Size = new Vector3(size.X, size.Y - 0.1f, size.Z);
        box.Center = new Vector3(0, size.Y / 2 + 0.05f, 0);
        return (o, size);
    }

    /// <summary>Touch radius of a free-steering car as a share of its length: generous, so a small finger's car catches easily.</summary>
    public const float FreeCarTouch = 0.45f;

    /// <summary>
    /// The free-steering cars of games 3 to 5, from the same models: a trigger box on a body that
    /// game code moves and gravity leaves alone, so a car that drives off the road can be made solid
    /// and dropped by the physics. <paramref name="touch"/> sets the touch radius as a share of the length.
    /// </summary>
    public static Prefab[] FreeCars(float touch = FreeCarTouch, Look? look = null) =>
        Enumerable.Range(0, ToyModels.CarCount).Select(i => new Prefab("free car " + i, scene => FreeCar(scene, ToyModels.Car(i), touch, FreeLook(i, look ?? Overhead)))).ToArray();

    /// <summary>The free-steering car models in <paramref name="look"/>, uploaded with the scene and kept while it lives.</summary>
    public static void PreloadFreeCars(ScenePreloads into, Look look)
    {
        for (var i = 0; i < ToyModels.CarCount; i++) Preload(into, ToyModels.Car(i), FreeLook(i, look));
    }

    // the chasers swap the police car's lamp slot, so a joined police car keeps it as its own draw
    private static Look FreeLook(int template, Look look) =>
        template == FreeSteeringController.PoliceTemplate && look.JoinPaint ? look with { ApartSlot = Cars3.LampSlot } : look;

    private static SceneObject FreeCar(Scene scene, Model model, float touch, Look look)
    {
        var (o, size) = CarBody(scene, model, trigger: true, look);
        o.Add<Rigidbody>().UseGravity = false;
        o.Add<Cars3>().Car_R = size.Z * touch;
        return o;
    }

    /// <summary>The bump radius of a car built by <see cref="CarBody"/>.</summary>
    public static float CarRadius(Model model) => model.Size.Z * CarScale * 0.45f;

    /// <summary>Heights above the ground from which a new house and a new tree drop into place.</summary>
    public const float HouseDrop = 1.2f;
    public const float TreeDrop = 0.8f;

    public static Prefab[] Houses(Look? look = null) =>
        Enumerable.Range(0, ToyModels.HouseCount).Select(i => new Prefab("house " + i, scene => Roadside(scene, ToyModels.House(i), HouseScale, HouseDrop, false, look ?? Overhead))).ToArray();

    public static Prefab[] Trees(Look? look = null, float drop = TreeDrop) =>
        Enumerable.Range(0, ToyModels.TreeCount).Select(i => new Prefab("tree " + i, scene => Roadside(scene, ToyModels.Tree(i), TreeScale, drop, true, look ?? Overhead))).ToArray();

    private static SceneObject Roadside(Scene scene, Model model, float scale, float startY, bool tree, Look look)
    {
        var o = scene.CreateObject(model.Name);
        Visual(scene, o, model, scale, look);
        var size = model.Size * scale;
        var box = o.Add<BoxCollider>();
        box.IsTrigger = true;
        // a tree is touched by its trunk and crown, not by the tips of its branches
        box.Size = tree ? new Vector3(size.X * 0.7f, size.Y, size.Z * 0.7f) : size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        var objs = o.Add<Objs>();
        objs.startY = startY;
        objs.isTree = tree;
        return o;
    }

    // the picture sits on a child, so scaling it never stretches the rig or the colliders of the root
    private static void Visual(Scene scene, SceneObject root, Model model, float scale, Look look)
    {
        var v = scene.CreateObject("body", root);
        v.Transform.LocalScale = new Vector3(scale);
        var view = v.Add<MeshView>();
        (view.Mesh, view.Materials) = look.Near(model);
        view.FarMesh = look.Simpler(model);
        view.FarDistance = look.Distance;
        view.MiddleMesh = look.Between(model);
        view.MiddleDistance = look.MiddleDistance;
        view.LeanMesh = look.Leaner(model);
        view.LeanDistance = look.LeanDistance;
    }

    /// <summary>Road holders: one with a white marking, one with a yellow one.</summary>
    public static Prefab[] Roads() => [Road("road white", ToyMaterials.RoadLine), Road("road yellow", MarkingYellow)];

    private static Prefab Road(string name, Material marking) => new(name, scene =>
    {
        var o = scene.CreateObject(name);
        o.Tag = "Road";
        o.Add<MeshView>().Material = ToyMaterials.Road;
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
            fx.Palette = [Palette.Yellow, Palette.Pink, Palette.Sky, Palette.Green];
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
}
