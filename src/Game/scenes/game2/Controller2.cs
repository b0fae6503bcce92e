using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Scene controller of "game2", the ready-made town: at scene start it lays one of five road
/// layouts with a car on nearly every road and fills the free ground with houses and trees. After
/// the opening fly-around (<c>Mode2</c> 0) the child drives for good in the car view (<c>Mode2</c> 1),
/// and the car view button hands the view from car to car.
/// </summary>
public sealed partial class Controller2 : PlaySceneController<Cars>
{
    public const int _MaxCars = 30;

    // Mode2
    public const int ModeFlyAround = 0;
    public const int ModeDriving = 1;

    public Prefab[] preRoad = [];

    public ControllerCreateRoad? creRoad;
    public LineManager? lm;
    public List<Cars> cars = new();
    public List<SceneObject> objs = new();
    public int uDrivePos = -1;

    /// <summary>The scene has become visible: the first car may leave.</summary>
    public bool isFirstViewFlag;

    protected override IReadOnlyList<Cars> CarList => cars;
    protected override string FirstHelpKey => "StartUpFirst02";

    public override void Start()
    {
        ginfo = Object.Get<gameInfo>();
        if (cam is not null) ginfo?.Init2(cam, _CameraMaxY);
        creRoad = Object.Get<ControllerCreateRoad>();
        lm = NewLineManager();
        lm.Init2();
        ParkCockpit();
        SetCamera(cam2, true);
        SetCamera(cam3, false);
        ResetTouchState();
        cars = new List<Cars>();
        objs = new List<SceneObject>();
        HideButtonsAndWindows();
        StartFirstCar();
        Mode2 = ModeFlyAround;
        mode3 = FlySetUp;
        makeStage();
        isStartFlag = true;
    }

    // the opening car enters near the bottom edge, driving up the middle of the town
    private void StartFirstCar()
    {
        touchCar = ginfo is null ? null : NewCar(cars);
        touchCar?.Init2(ginfo!, lm!, Vector3.Zero);
        // the car view button steps on from the car being viewed, the first in the list
        BtnCarViewPos = 0;
    }

    public override void Update()
    {
        if (isEndWaitAd) return;
        if (LeaveSceneIfAsked()) return;
        if (isBtnMenu) return;
        BoomZoomButtons();
        CarViewButton();
        if (Mode2 == ModeDriving) DriveStep();
        else FlyAroundFrame();
        CarViewRelease();
        uDrivePos = TrafficPass(cars);
    }

    /// <summary>The start marker's notice that the scene is on screen: the first car may go.</summary>
    public void FirstView()
    {
        if (isStartFlag) isFirstViewFlag = true;
    }
}
