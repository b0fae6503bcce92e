namespace ToyDrive.Game.Content;

/// <summary>
/// Every model of the game, built once on first use and shared by all clones. Models stand on
/// y = 0 round their origin and face +z, except the rolling and tumbling toys (balls, blocks, the
/// water drop), which are centred on it. Attach one with
/// <c>ToyModels.Car(3).AttachTo(obj)</c>.
/// </summary>
public static class ToyModels
{
    private static readonly Lazy<Model[]> Cars = new(() => CarCatalog.Styles.Select(CarBuilder.Build).ToArray());
    private static readonly Lazy<Model[]> Houses = new(HouseBuilder.BuildAll);
    private static readonly Lazy<Model[]> Trees = new(TreeBuilder.BuildAll);
    private static readonly Lazy<Model[]> Balls = new(BallBuilder.BuildAll);
    private static readonly Lazy<Model[]> Blocks = new(BlockBuilder.BuildAll);
    private static readonly Dictionary<string, Lazy<Model>> Singles = new()
    {
        ["cone"] = new(ConeBuilder.Build),
        ["laughing ball"] = new(BallBuilder.BuildLaughing),
        ["top"] = new(SpinningTopBuilder.Build),
        ["balloon"] = new(BalloonBuilder.Build),
        ["jump board"] = new(JumpBoardBuilder.Build),
        ["box base"] = new(SurpriseBoxBuilder.BuildBase),
        ["box flap"] = new(SurpriseBoxBuilder.BuildFlap),
        ["clown"] = new(ClownBuilder.Build),
        ["cannon"] = new(CannonBuilder.Build),
        ["water pistol"] = new(WaterPistolBuilder.Build),
        ["water drop"] = new(WaterPistolBuilder.BuildDrop),
        ["border"] = new(BorderBuilder.Build),
        ["goal"] = new(GoalBuilder.Build),
        ["wheel"] = new(CockpitBuilder.BuildSteeringWheel),
        ["accel"] = new(CockpitBuilder.BuildAccelerator),
        ["brake"] = new(CockpitBuilder.BuildBrake),
        ["speed bar"] = new(CockpitBuilder.BuildSpeedBar),
        ["pedestal"] = new(PedestalBuilder.Build),
        ["ground"] = new(GroundBuilder.Build),
    };

    /// <summary>Number of car templates (at least 18).</summary>
    public static int CarCount => CarCatalog.Styles.Length;

    /// <summary>Index of the police car: its lamp is material slot 4.</summary>
    public const int PoliceCarIndex = CarCatalog.PoliceIndex;

    /// <summary>Index of the one special car (the golden star car).</summary>
    public const int SpecialCarIndex = CarCatalog.SpecialIndex;

    /// <summary>Material slot of the police lamp (and of every car's accent pieces).</summary>
    public const int LampSlot = CarBuilder.AccentSlot;

    /// <summary>Car template <paramref name="index"/> (0 to <see cref="CarCount"/> − 1), about 1.7 long and 1 wide.</summary>
    public static Model Car(int index) => Cars.Value[index];

    public static int HouseCount => HouseBuilder.Count;

    /// <summary>House <paramref name="index"/>: about 3 × 3 on the ground, front door facing +z.</summary>
    public static Model House(int index) => Houses.Value[index];

    public static int TreeCount => TreeBuilder.Count;

    /// <summary>Tree <paramref name="index"/>: 2 to 3.5 tall, trunk on the origin.</summary>
    public static Model Tree(int index) => Trees.Value[index];

    /// <summary>A striped traffic cone, 1 tall.</summary>
    public static Model Cone() => Single("cone");

    public static int BallCount => BallBuilder.Count;

    /// <summary>Ball <paramref name="index"/>, radius 0.6, centred on the origin (place it 0.6 above the floor).</summary>
    public static Model Ball(int index) => Balls.Value[index];

    /// <summary>
    /// The laughing ball (radius 0.7, centred on the origin, face toward +z). Its slot 0 shows a face picture: attach with
    /// own materials and set <c>Materials[0].Texture</c> to one of <see cref="Pictures.LaughingFaces"/>.
    /// </summary>
    public static Model LaughingBall() => Single("laughing ball");

    /// <summary>A spinning top about 1.2 tall, spinning about y.</summary>
    public static Model SpinningTop() => Single("top");

    public static int BlockCount => BlockBuilder.Count;

    /// <summary>Building block <paramref name="index"/>: a unit cube centred on the origin with a disc, star or triangle on its sides.
    /// Slot 0 is the block colour: give each block one of <see cref="BlockMaterials"/>.</summary>
    public static Model Block(int index) => Blocks.Value[index];

    /// <summary>The bright colours the block tower picks from.</summary>
    public static IReadOnlyList<Engine.Material> BlockMaterials => BlockBuilder.Materials.Value;

    /// <summary>A balloon on a short string tied to a weight: the balloon floats 0.85 to 2.3 above the origin.</summary>
    public static Model Balloon() => Single("balloon");

    /// <summary>A spring board 2 × 2, 0.35 high.</summary>
    public static Model JumpBoard() => Single("jump board");

    /// <summary>The surprise box without its lid: 1.6 wide, 1.4 high, open at the top.</summary>
    public static Model SurpriseBoxBase() => Single("box base");

    /// <summary>
    /// One of the four triangular lid flaps of the surprise box. Its hinge edge lies along local x at
    /// z = 0, its tip points to −z (toward the box centre when the flap's +z faces out of the box).
    /// </summary>
    public static Model SurpriseBoxFlap() => Single("box flap");

    /// <summary>The clown on a spring that pops out of the box, 2.2 tall at scale 1, facing +z.</summary>
    public static Model Clown() => Single("clown");

    /// <summary>A toy cannon, barrel along +z, 1.5 tall.</summary>
    public static Model Cannon() => Single("cannon");

    /// <summary>A toy water pistol, nozzle along +z about 1 ahead of the origin, 1.4 tall.</summary>
    public static Model WaterPistol() => Single("water pistol");

    /// <summary>A water drop of radius 0.3 centred on the origin.</summary>
    public static Model WaterDrop() => Single("water drop");

    /// <summary>
    /// A border piece of the play field: unit length along local x (−0.5..0.5), 1 high (−0.5..0.5:
    /// place it at height 0.5), 0.5 thick. Texture u runs 0..1 along the length, so a material with
    /// main-texture scale (length, 1) repeats the stripes once per world unit.
    /// </summary>
    public static Model BorderPiece() => Single("border");

    /// <summary>The goal arch of the maze: a chequered banner on two posts, 6 wide, 4 high.</summary>
    public static Model GoalArch() => Single("goal");

    /// <summary>Cockpit steering wheel in the x–y plane facing −z (toward an overlay camera looking along +z), radius 1.</summary>
    public static Model SteeringWheel() => Single("wheel");

    /// <summary>Accelerator pedal: a plate 0.9 wide, 1.3 high in the x–y plane facing −z, hinged at its bottom edge (the origin).</summary>
    public static Model AcceleratorPedal() => Single("accel");

    /// <summary>Brake pedal, laid out like the accelerator.</summary>
    public static Model BrakePedal() => Single("brake");

    /// <summary>
    /// The speed bar: a unit quad in the x–y plane (−0.5..0.5) facing −z, texture v 0 at the bottom
    /// to 1 at the top; its material shows a green-to-red gauge (see <see cref="Textures.SpeedGauge"/>).
    /// </summary>
    public static Model SpeedBar() => Single("speed bar");

    /// <summary>A round turntable top for showing models, radius 1.5, 0.2 high.</summary>
    public static Model Pedestal() => Single("pedestal");

    /// <summary>
    /// A flat unit square on y = 0 facing up, texture 0..1 across. Scale it to the ground's size and
    /// give it a material such as <c>ToyMaterials.NewGround(Textures.Grass, size / 4)</c>.
    /// </summary>
    public static Model Ground() => Single("ground");

    private static Model Single(string key) => Singles[key].Value;
}
