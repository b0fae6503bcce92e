using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The maze game: a toy car driven along a freshly generated winding road with hanging walls and
/// cones, from the near field edge to the goal flag. Off the road the car falls and the "try again"
/// window opens; on the goal it rolls out and the "well done" window opens. Retry builds a new course.
/// Driven like game 3: the opening fly-around, then the chase camera and the cockpit.
/// </summary>
public partial class Controller5 : PlaySceneController<Cars3>
{
    // Mode2 values
    public const int ModeFlyAround = 0;
    public const int ModeDriving = 1;
    // the police car's template, never the child's car here
    private const int PoliceCar = 16;
    private const int MaxCarDraws = 1000;
    // where the car waits on the entry road: 5 in front of the field edge
    public static readonly Vector3 StartPosition = new(0, 0.1f, -148);

    // scene references, set by the scene builder
    public Prefab[] ObjCar = [];
    public Prefab[] preRoad = [];
    public Prefab[] Corns = [];
    public SceneObject? Goal;
    public SceneObject? cnvEndingOk;
    public SceneObject? cnvEndingNg;

    public LineManager5? lm;
    public ControllerCreateRoad5? creRoad;
    public List<Cars3> cars = new();

    /// <summary>An ending window is open.</summary>
    public bool isBtnEnding;
    /// <summary>The car has started its fall or roll-out; only the car moves until it has ended.</summary>
    public bool isBtnEndingWait;
    /// <summary>Seconds the frame loop waits for the first fly-around, or until the start marker is seen.</summary>
    public float StartWait = 5f;

    protected override string FirstHelpKey => "StartUpFirst05";
    protected override IReadOnlyList<Cars3> CarList => cars;

    public override void Start()
    {
        ginfo = Object.Get<gameInfo>();
        if (cam is not null) ginfo?.Init5(cam, _CameraMaxY);
        creRoad = Object.Get<ControllerCreateRoad5>();
        lm = new LineManager5();
        lm.Init(ginfo!);
        ParkCockpit();
        cars = new List<Cars3>();
        init();
    }

    /// <summary>A new play: cameras and cockpit at rest, every window shut, a new course and a new car.</summary>
    private void init()
    {
        if (cam3BasePoint is not null) cam3BasePoint.Transform.LocalPosition = cam3BasePointPos2;
        SetCamera(cam, false);
        SetCamera(cam2, true);
        SetCamera(cam3, false);
        ResetTouchState();
        isBtnEnding = isBtnEndingWait = isG = false;
        cars.Clear();
        HideButtonsAndWindows();
        Show(cnvEndingOk, false);
        Show(cnvEndingNg, false);
        makeStage();
        MakePlayerCar();
        Mode2 = ModeFlyAround;
        mode3 = FlySetUp;
    }

    // any car but the police car, on the entry road facing along it
    private void MakePlayerCar()
    {
        if (ObjCar.Length == 0 || ginfo is null) return;
        var a = Random.Range(0, ObjCar.Length);
        for (var draws = 1; a == PoliceCar && draws < MaxCarDraws; draws++) a = Random.Range(0, ObjCar.Length);
        var car = Instantiate(ObjCar[a], Vector3.Zero, Quaternion.Identity).Get<Cars3>();
        if (car is null) return;
        cars.Add(car);
        touchCar = car;
        car.InitPlayerG5(ginfo, StartPosition);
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
        // the menu and the help freeze everything
        if (isBtnMenu) return;
        if (isBtnEndingWait)
        {
            EndingWait();
            return;
        }
        BoomZoomButtons();
        if (Mode2 == ModeDriving) DriveStep();
        else FlyAroundStep();
        CarViewRelease();
        DriveAndProbe();
    }

    /// <summary>The start marker was seen: the fly-around starts at the next frame.</summary>
    public void FirstView() => StartWait = 0;

    /// <summary>Plays again on a new course, with a new car and the fly-around.</summary>
    public void PushRetry()
    {
        Snd?.PlaySound2_Button();
        // the rig stays in the scene when the car goes
        DetachRig();
        foreach (var car in cars) Destroy(car.Object);
        cars.Clear();
        touchCar = null;
        creRoad?.allClear();
        init();
        isBtnEnding = isBtnEndingWait = false;
    }

    public void PushBackToTitle()
    {
        Snd?.PlaySound2_Button();
        isEndScene = true;
    }
}
