using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The title: toy cars crossing a play mat seen from above, a bouncing name, a jewel, and six big
/// game pictures in two rows above the banner.
/// </summary>
public static class TitleScene
{
    // canvas units, reference 1280 × 720; the pictures are 4 : 3
    private static readonly Vector2 ButtonSize = new(268, 201);
    private static readonly float[] Columns = [-400, 0, 400];
    private static readonly float[] Rows = [122, -122];
    // the six buttons with their gaps, and the band the name keeps at the top
    private static readonly Vector2 GridSize = new(1080, 448);
    private const float LogoBand = 118;
    // the mat is a 10 × 10 board that the board component stretches over the view
    private const float BoardSide = 10;

    public static void Build(Scene scene)
    {
        ShellParts.AddFader(scene);
        AddBackground(scene);
        var ctrlObj = scene.CreateObject("Controller");
        var menu = ctrlObj.Add<ControllerMenu>();
        menu.csBoyon = ctrlObj.Add<uguiBoyoyon>();
        menu.csBoyon.sec = 0.5f;
        menu.csBoyon.upSize = 0.25f;
        menu.snd = ShellParts.AddSounder(scene, SoundBank.TitleEffects);
        menu.csAd = ShellParts.AddAdController(scene);
        var grid = scene.CreateObject("GameButtons");
        var gridElement = grid.Add<CanvasElement>();
        gridElement.Size = GridSize;
        gridElement.TakesPointer = false;
        gridElement.Color = Color.Clear;
        grid.Add<FitAboveBanner>().topReserve = LogoBand;
        menu.gButtons = Enumerable.Range(1, 6).Select(i => AddGameButton(scene, ctrlObj, grid, i)).ToArray();
        AddLogo(scene);
        AddJewel(scene);
    }

    private static void AddBackground(Scene scene)
    {
        var camObj = scene.CreateObject("BackCamera");
        camObj.Transform.Position = new Vector3(0, 30, 0);
        camObj.Transform.Rotation = Angles.Euler(90, 0, 0);
        var cam = camObj.Add<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 4.8f;
        cam.Background = Palette.Grass;

        // square tiles of the carpet about 3 units across
        var carpet = ToyMaterials.NewGround(Textures.ShowroomFloor, 1f, "title mat");
        var board = scene.CreateObject("BackBoard");
        board.Add(new BackBoard { cam = cam, carpet = carpet, carpetTile = 3f });
        var mat = scene.CreateObject("Mat", board);
        mat.Transform.LocalScale = new Vector3(BoardSide, 1, BoardSide);
        ToyModels.Ground().AttachTo(mat).Material = carpet;

        var anim = scene.CreateObject("BackAnimation");
        var back = anim.Add<BackAnimation>();
        back.cam = cam;
        back.Cars = Enumerable.Range(0, ToyModels.CarCount).Select(BackgroundCar).ToArray();
        // kept uploaded: a car that drove off would otherwise take its model's upload with it, and the next one would wait for it
        for (var i = 0; i < ToyModels.CarCount; i++) PlayTemplates.Preload(scene.Preloads, ToyModels.Car(i));

        // the first sight of the mat brings the first car at once
        var marker = scene.CreateObject("StartMarker");
        marker.Transform.Position = new Vector3(0, -2, 0);
        ToyModels.Cone().AttachTo(marker);
        marker.Add<startCube>().ctrl = anim;
    }

    private static Prefab BackgroundCar(int index) => new("back car " + index, s =>
    {
        var car = s.CreateObject("BackCar");
        // a little bigger than in the games, so the cars read well from above
        var body = s.CreateObject("Body", car);
        body.Transform.LocalScale = new Vector3(1.1f);
        body.Transform.LocalPosition = new Vector3(0, -1, 0);
        ToyModels.Car(index).AttachTo(body);
        return car;
    });

    private static SceneObject AddGameButton(Scene scene, SceneObject ctrlObj, SceneObject grid, int game)
    {
        var i = game - 1;
        var button = ShellParts.AddButton(scene, "BtnGame" + game, ctrlObj, "PushBtn0" + game, Pictures.TitleButton(game),
            new Vector2(0.5f, 0.5f), new Vector2(Columns[i % 3], Rows[i / 3]), ButtonSize, grid);
        button.sizeUpX = button.sizeUpY = 1.08f;
        return button.Object;
    }

    private static void AddLogo(Scene scene)
    {
        var logo = scene.CreateObject("Logo").Add<CanvasElement>();
        logo.AnchorMin = logo.AnchorMax = new Vector2(0.5f, 1);
        logo.Pivot = new Vector2(0.5f, 1);
        logo.AnchoredPosition = new Vector2(0, -12);
        logo.Size = new Vector2(400, 100);
        logo.Picture = Pictures.TitleBanner;
        logo.TakesPointer = false;
        var bounce = logo.Object.Add<uguiBoyoyonAuto>();
        bounce.waitMin = 1.5f;
        bounce.waitMax = 3.5f;
    }

    private static void AddJewel(Scene scene)
    {
        var jewel = scene.CreateObject("Jewel");
        // the jewel's facets face its local -z: turned to face the camera above
        jewel.Transform.Rotation = Angles.Euler(90, 0, 0);
        jewel.Transform.Position = new Vector3(-5.85f, 2, 3.85f);
        jewel.Add<MeshView>().Material = ToyMaterials.Paint(Palette.Pink);
        var gem = jewel.Add<CreateJewel>();
        gem.frequency = 8;
        gem.offsets = [new Vector3(0, 0.3f, -0.26f), new Vector3(0, 0.6f, 0), new Vector3(0, 0.38f, 0.3f)];
    }
}
