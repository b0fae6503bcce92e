using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// The title: toy cars crossing a play mat seen from above, a bouncing name, and six big game
/// buttons in two rows above the banner.
/// </summary>
public static class TitleScene
{
    // canvas units, reference 1280 × 720
    private static readonly Vector2 ButtonSize = new(300, 210);
    private static readonly float[] Columns = [-390, 0, 390];
    private static readonly float[] Rows = [130, -130];
    // the six buttons with their gaps, and the band the name keeps at the top
    private static readonly Vector2 GridSize = new(1130, 500);
    private const float LogoBand = 120;

    public static void Build(Scene scene)
    {
        ShellParts.AddFader(scene);
        var cam = AddBackground(scene);
        var ctrlObj = scene.CreateObject("Controller");
        var menu = ctrlObj.Add<ControllerMenu>();
        menu.csBoyon = ctrlObj.Add<uguiBoyoyon>();
        menu.csBoyon.sec = 0.5f;
        menu.csBoyon.upSize = 0.25f;
        menu.snd = ShellParts.AddSounder(scene);
        menu.csAd = ShellParts.AddAdController(scene);
        var grid = scene.CreateObject("GameButtons");
        grid.Add<CanvasElement>().Size = GridSize;
        grid.Get<CanvasElement>()!.TakesPointer = false;
        grid.Get<CanvasElement>()!.Color = Color.Clear;
        grid.Add<FitAboveBanner>().topReserve = LogoBand;
        menu.gButtons = Enumerable.Range(1, 6).Select(i => AddGameButton(scene, ctrlObj, grid, i)).ToArray();
        AddLogo(scene);
        AddJewel(scene, cam);
    }

    private static Camera AddBackground(Scene scene)
    {
        var camObj = scene.CreateObject("BackCamera");
        camObj.Transform.Position = new Vector3(0, 30, 0);
        camObj.Transform.Rotation = Angles.Euler(90, 0, 0);
        var cam = camObj.Add<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 7.2f;
        cam.Background = Color.Hex(0x9CCC65);

        var board = scene.CreateObject("BackBoard");
        var view = board.Add<MeshView>();
        view.Mesh = ShellStandIns.Box(new Vector3(10, 0.1f, 10));
        view.Material = new Material("mat", Color.White, ShellStandIns.PlayMat());
        board.Transform.Position = new Vector3(0, -0.05f, 0);
        board.Add<BackBoard>().cam = cam;

        var anim = scene.CreateObject("BackAnimation");
        var back = anim.Add<BackAnimation>();
        back.cam = cam;
        back.Cars = Enumerable.Range(1, 6).Select(i => ShellStandIns.Car("car" + i, ShellPictures.GameColor(i))).ToArray();

        // the first sight of the mat brings the first car at once
        var marker = scene.CreateObject("StartMarker");
        marker.Transform.Position = new Vector3(0, -1, 0);
        marker.Add<MeshView>().Mesh = ShellStandIns.Box(new Vector3(0.1f, 0.1f, 0.1f));
        marker.Add<CallOnFirstSight>().target = anim;
        return cam;
    }

    private static SceneObject AddGameButton(Scene scene, SceneObject ctrlObj, SceneObject grid, int game)
    {
        var i = game - 1;
        var button = ShellParts.AddButton(scene, "BtnGame" + game, ctrlObj, "PushBtn0" + game, ShellPictures.GameButton(game),
            new Vector2(0.5f, 0.5f), new Vector2(Columns[i % 3], Rows[i / 3]), ButtonSize, grid);
        button.sizeUpX = button.sizeUpY = 1.08f;
        var e = button.Object.Get<CanvasElement>()!;
        e.Text = game.ToString(System.Globalization.CultureInfo.InvariantCulture);
        e.FontSize = 120;
        e.TextColor = Color.White;
        return button.Object;
    }

    private static void AddLogo(Scene scene)
    {
        var logo = scene.CreateObject("Logo").Add<CanvasElement>();
        logo.AnchorMin = logo.AnchorMax = new Vector2(0.5f, 1);
        logo.Pivot = new Vector2(0.5f, 1);
        logo.AnchoredPosition = new Vector2(0, -12);
        logo.Size = new Vector2(520, 100);
        logo.Picture = ShellStandIns.Panel("logo", 260, 50, Color.White, Color.Hex(0xFF7043), 20);
        logo.Text = "ToyDrive";
        logo.FontSize = 72;
        logo.TextColor = Color.Hex(0xFF7043);
        logo.TakesPointer = false;
        var bounce = logo.Object.Add<uguiBoyoyonAuto>();
        bounce.waitMin = 1.5f;
        bounce.waitMax = 3.5f;
    }

    private static void AddJewel(Scene scene, Camera cam)
    {
        var jewel = scene.CreateObject("Jewel");
        // the jewel's facets face its local -z: turned to face the camera above
        jewel.Transform.Rotation = Angles.Euler(90, 0, 0);
        jewel.Transform.Position = new Vector3(-8.6f, 2, 5.6f);
        jewel.Add<MeshView>().Material = new Material("gem", Color.Hex(0xF06292));
        var gem = jewel.Add<CreateJewel>();
        gem.frequency = 8;
        gem.offsets = [new Vector3(0, 0.45f, -0.35f), new Vector3(0, 0.9f, 0), new Vector3(0, 0.55f, 0.4f)];
    }
}
