/*
 * Lays out exhibit rows along negative z and gives a ShowroomTour the camera views and picture
 * sheets to go with them. Build asks Rows for the exhibits first, since the ground size and the
 * opening view both depend on the row count. Spacing then sets the step within a row, and Place
 * puts up each exhibit through Show. The tour's first view takes in the rows together, and one
 * view per row follows in row order.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// "showroom": every car, house, tree, toy and prop on slowly turning pedestals in rows on a meadow,
/// with a camera that visits row after row, then sheets of every icon, picture and texture.
/// </summary>
public static class ShowroomScene
{
    public const string Name = "showroom";
    private const float RowGap = 11f;

    /// <summary>
    /// Lift is in the model's own units, since Place multiplies it by Scale: the water drop's 0.6
    /// at scale 1.5 raises it 0.9. Turn is a yaw in degrees, and Override replaces material 0 only.
    /// </summary>
    private sealed record Exhibit(Model Model, float Scale = 1f, float Lift = 0f, float Turn = 0f, Material? Override = null);

    public static void Build(Scene scene)
    {
        var rows = Rows();
        Ground(scene, rows.Count);
        var camera = scene.CreateObject("Camera");
        var cam = camera.Add<Camera>();
        cam.FieldOfView = 38f;
        cam.Far = 400f;
        cam.Background = Color.Hex(0xBFE9FF);
        var tour = camera.Add<ShowroomTour>();
        // Aims near the middle of the rows: with six, z = -11 * 5 / 2 + 2 = -25.5.
        tour.Views.Add((new Vector3(0, 46, 34), new Vector3(0, 0, -RowGap * (rows.Count - 1) / 2f + 2f)));
        for (var r = 0; r < rows.Count; r++)
        {
            var spacing = Spacing(rows[r]);
            var z = -r * RowGap;
            // Centred on x = 0: six exhibits stand at -2.5 to 2.5 times the spacing. The number r
            // * 100 + i stays unique while a row holds at most 100.
            for (var i = 0; i < rows[r].Count; i++)
                Place(scene, rows[r][i], new Vector3((i - (rows[r].Count - 1) / 2f) * spacing, 0, z), r * 100 + i);
            // far enough back that the whole row fits the width of the view, looking down a little
            var halfWidth = rows[r].Count * spacing / 2f;
            // Assumes a 16:9 view. Half of 38 degrees gives tan 0.344, times 16/9 is 0.612, so a
            // half width of 12 needs a distance of about 19.6.
            var distance = halfWidth / (MathF.Tan(cam.FieldOfView * 0.5f * Angles.Deg2Rad) * 16f / 9f);
            tour.Views.Add((new Vector3(0, distance * 0.45f + 1f, z + distance * 0.9f), new Vector3(0, 0.8f, z)));
        }
        tour.Sheets.Add(Enum.GetValues<IconKind>().Select(Icons.Get).ToArray());
        tour.Sheets.Add(Enumerable.Range(1, 6).Select(Pictures.TitleButton).Concat(Pictures.LaughingFaces).ToArray());
        tour.Sheets.Add([Pictures.TitleBanner, Pictures.Interstitial, Pictures.HouseBanner]);
        tour.Sheets.Add(Enumerable.Range(1, 6).SelectMany(HelpPages.For).Select(p => p.Picture).Distinct().ToArray());
        tour.Sheets.Add([Textures.Asphalt, Textures.Grass, Textures.Floor, Textures.Border, Textures.WallSkirt, Textures.Checker,
            Textures.SpeedGauge, Textures.ShowroomFloor]);
        // the sheets' pictures go up with the scene, so turning to a sheet never waits for uploads
        foreach (var picture in tour.Sheets.SelectMany(sheet => sheet)) scene.Preloads.Add(picture);
    }

    /// <summary>
    /// The widest footprint sets the step for the whole row, so neighbours can't touch while
    /// turning slightly out of line. Max throws on an empty row, so each row needs an exhibit.
    /// </summary>
    private static float Spacing(List<Exhibit> row) => row.Max(e => MathF.Max(e.Model.Size.X, e.Model.Size.Z) * e.Scale) + 1.6f;

    private static List<List<Exhibit>> Rows()
    {
        var cars = Enumerable.Range(0, ToyModels.CarCount).Select(i => new Exhibit(ToyModels.Car(i), 1.3f)).ToList();
        var town = Enumerable.Range(0, ToyModels.HouseCount).Select(i => new Exhibit(ToyModels.House(i)))
            .Concat(Enumerable.Range(0, ToyModels.TreeCount).Select(i => new Exhibit(ToyModels.Tree(i)))).ToList();
        var toys = new List<Exhibit> { new(ToyModels.Cone()) };
        // Lifting by -Min.Y rests the lowest point on the pedestal: a ball reaching down to -0.5
        // is raised 0.5.
        toys.AddRange(Enumerable.Range(0, ToyModels.BallCount).Select(i => new Exhibit(ToyModels.Ball(i), Lift: -ToyModels.Ball(i).Min.Y)));
        toys.Add(new(ToyModels.LaughingBall(), Lift: -ToyModels.LaughingBall().Min.Y));
        toys.Add(new(ToyModels.SpinningTop()));
        toys.AddRange(Enumerable.Range(0, ToyModels.BlockCount).Select(i => new Exhibit(ToyModels.Block(i), Lift: 0.5f, Override: ToyModels.BlockMaterials[i * 2])));
        toys.Add(new(ToyModels.Balloon()));
        var gadgets = new List<Exhibit>
        {
            new(ToyModels.JumpBoard()), new(ToyModels.SurpriseBoxBase()), new(ToyModels.Clown(), 0.8f), new(ToyModels.Cannon()),
            new(ToyModels.WaterPistol(), 1f, WaterPistolBuilder.StandHeight), new(ToyModels.WaterDrop(), 1.5f, 0.6f),
            new(ToyModels.SteeringWheel(), 0.8f, 0.9f, 180f), new(ToyModels.AcceleratorPedal(), 1f, 0.1f, 180f),
            new(ToyModels.BrakePedal(), 1f, 0.1f, 180f),
        };
        // List order is place order: the first row stands at z = 0, nearest the overview camera.
        // The third row needs more than 12 cars to have anything in it.
        return [cars.Take(6).ToList(), cars.Skip(6).Take(6).ToList(), cars.Skip(12).ToList(), town, toys, gadgets];
    }

    private static void Place(Scene scene, Exhibit e, Vector3 at, int number)
    {
        var stand = scene.CreateObject($"Stand{number:000}");
        stand.Transform.Position = at;
        var size = MathF.Max(e.Model.Size.X, e.Model.Size.Z) * e.Scale;
        // Only footprints over 2.6 widen the pedestal, 3.9 giving 1.5; its height stays, so the
        // fixed 0.2 above it still fits.
        stand.Transform.LocalScale = new Vector3(Math.Max(1f, size / 2.6f), 1, Math.Max(1f, size / 2.6f));
        Show(stand, ToyModels.Pedestal());
        var spin = scene.CreateObject($"Turntable{number:000}");
        spin.Transform.Position = at + new Vector3(0, 0.2f, 0);
        spin.Transform.Rotation = Angles.Yaw(30f + number * 17f);
        spin.Add<Turntable>();
        // A child of the turntable, so the spin carries it while its own lift, turn and scale stay
        // put.
        var show = scene.CreateObject(e.Model.Name, spin);
        show.Transform.LocalPosition = new Vector3(0, e.Lift * e.Scale, 0);
        show.Transform.LocalRotation = Angles.Yaw(e.Turn);
        show.Transform.LocalScale = new Vector3(e.Scale);
        Show(show, e.Override is { } m ? e.Model.Repainted(0, m, e.Model.Name) : e.Model);
    }

    // each model in one draw with its paints joined, as the games draw them; from the overview and
    // across the rows behind, the plain-coloured ones take their far looks, as in the games (a
    // picture on a model would not survive the simplifying)
    private static void Show(SceneObject obj, Model model)
    {
        var view = obj.Add<MeshView>();
        var looks = model.Joined;
        (view.Mesh, view.Materials) = (looks.Near, looks.Materials.ToArray());
        if (view.Materials.Any(m => m.Texture is not null)) return;
        view.FarMesh = looks.Far;
        view.FarDistance = PlayTemplates.FarDistance;
    }

    private static void Ground(Scene scene, int rows)
    {
        var ground = scene.CreateObject("Ground");
        // Six rows give 146, centred on the rows, so grass reaches well past the first and last.
        var size = 80f + rows * RowGap;
        ground.Transform.Position = new Vector3(0, 0, -RowGap * (rows - 1) / 2f);
        ground.Transform.LocalScale = new Vector3(size, 1, size);
        var view = ToyModels.Ground().AttachTo(ground);
        view.Materials[0] = ToyMaterials.NewGround(Textures.Grass, size / 8f);
    }
}
