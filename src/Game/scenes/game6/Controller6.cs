using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Scene controller of "game6", the toy room: it lays out a random room of toys on a 6 × 6 grid,
/// makes five toy cars, flies the chase camera round the player car (<c>Mode2</c> 0) and then stays
/// in the cockpit view (<c>Mode2</c> 1). Every frame it moves the cars, lets the driven car bump the
/// others away, offers nearby cars to the water pistol, rebuilds a crashed block tower and puts toys
/// that left the room back in.
/// </summary>
public sealed partial class Controller6 : PlaySceneController<Cars6>, ITumikiTower
{
    // Mode2
    public const int ModeFlyAround = 0;
    public const int ModeDriving = 1;

    // the overhead camera only measures the room, from this height
    public const float TopCameraHeight = 120f;

    // scene data, set by the scene builder
    public Prefab[] ObjCar = [];
    public Prefab[] ToysCorn = [];
    public Prefab[] ToysBall = [];
    public Prefab[] ToysLaughBall = [];
    public Prefab[] ToysTmk = [];
    public Prefab[] ToysKoma = [];
    public Prefab[] ToysBkr = [];
    public Prefab[] ToysJump = [];
    public Prefab[] ToysBaln = [];
    public Prefab[] ToysWPis = [];
    public Prefab[] ToysCanon = [];

    public List<Cars6> cars = new();
    public int[,] StagePos = RoomLayout.NewGrid();
    public List<SceneObject> listOutRange = new();
    public float OutRangeTime;
    public List<Objs6_tmk> listTmk = new();
    public float TumikiTime;
    public float TumikiTime2;
    public Objs6_water? csWater;
    public float StartWait = 5f;
    // game 5's road model and builder: made and cleared here, never drawn
    public LineManager5? lm;
    public ControllerCreateRoad5? creRoad;

    protected override IReadOnlyList<Cars6> CarList => cars;
    protected override string FirstHelpKey => "StartUpFirst06";

    public override void Start()
    {
        ginfo = Object.Get<gameInfo>();
        if (cam is not null) ginfo?.Init6(cam, TopCameraHeight);
        creRoad = Object.Get<ControllerCreateRoad5>();
        lm = new LineManager5();
        if (ginfo is not null) lm.Init(ginfo);
        ParkCockpit();
        cars = new List<Cars6>();
        init();
    }

    /// <summary>A fresh room: cockpit parked, five new cars, a new layout, and the opening fly-around from its start.</summary>
    public void init()
    {
        if (cam3BasePoint is not null) cam3BasePoint.Transform.LocalPosition = cam3BasePointPos2;
        SetCamera(cam, false);
        SetCamera(cam2, true);
        SetCamera(cam3, false);
        ResetTouchState();
        BtnCarViewPos = 0;
        cars.Clear();
        HideButtonsAndWindows();
        MakeCars();
        OpeningView();
        OutRangeTime = 0;
        TumikiTime = 0;
        makeStage();
        Mode2 = ModeFlyAround;
        mode3 = FlySetUp;
    }

    public override void Update()
    {
        if (isEndWaitAd) return;
        if (LeaveSceneIfAsked()) return;
        if (StartWait > 0)
        {
            StartWait -= Time.Dt;
            return;
        }
        // menu or help open: cars and the tower's timers stand still
        if (isBtnMenu) return;
        BoomZoomButtons();
        CarViewStep();
        if (Mode2 == ModeDriving) DriveStep();
        else FlyAroundFrame();
        CarViewRelease();
        var driven = MoveCars();
        if (driven >= 0) Bumps(cars[driven]);
        TowerRebuildStep();
        OutRangeStep();
    }

    /// <summary>The start marker's notice that the scene is on screen: no more waiting.</summary>
    public void FirstView() => StartWait = 0;

    /// <summary>Same as the menu's back to the title.</summary>
    public void PushBackToTitle() => isEndScene = true;

    /// <summary>Five new cars in a new room and the opening again; the old cars and toys go, so nothing piles up.</summary>
    public void PushRetry()
    {
        DetachRig();
        foreach (var c in cars) Scene.Destroy(c.Object);
        cars.Clear();
        touchCar = null;
        ClearStage();
        creRoad?.allClear();
        init();
    }
}
