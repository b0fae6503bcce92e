using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The free road-drawing scene: strokes become roads, taps call cars or place houses and trees,
/// every car moves once per frame, and any car can be driven from the car view. The overhead view
/// is <c>Mode</c> 0; the car view is <c>Mode</c> 10 with its steps in <c>Mode2</c>.
/// </summary>
public sealed partial class Controller : PlaySceneController<Cars>
{
    public const int _MaxCars = 30;

    // isBtnTouch values: what a tap on the ground makes
    public const int TapCallsCar = 0;
    public const int TapPlacesHouse = 1;
    public const int TapPlacesTree = 2;

    public LineStrip? ll;
    public Prefab[] preRoad = [];
    public _DebugPointer? _debp;

    public LineManager? lm;
    public ControllerCreateRoad? creRoad;
    public List<Cars> cars = new();
    public List<SceneObject> objs = new();

    public int isBtnTouch;
    public int carCallNo;
    public int uDrivePos = -1;

    private static readonly Color PreviewStart = Color.Blue;
    private static readonly Color PreviewEnd = new(1, 0, 1);
    private static readonly Color LoopStart = Color.Yellow;
    private static readonly Color LoopEnd = Color.Red;

    protected override IReadOnlyList<Cars> CarList => cars;

    public override void Start()
    {
        ginfo = Object.Get<gameInfo>();
        ginfo?.Init(cam!, _CameraMaxY);
        creRoad = Object.Get<ControllerCreateRoad>();
        lm = NewLineManager();
        StartPreview();
        ParkCockpit();
        SetCamera(cam, true);
        SetCamera(cam2, false);
        SetCamera(cam3, false);
        ResetTouchState();
        isBtnTouch = TapCallsCar;
        cars = new List<Cars>();
        objs = new List<SceneObject>();
        carCallNo = 0;
        HideButtonsAndWindows();
        Mode = ModeOverhead;
        Mode2 = 0;
        _debp?.Init();
        isStartFlag = true;
    }

    private void StartPreview()
    {
        if (ll is null) return;
        ll.SetPoints([]);
        ll.StartColor = PreviewStart;
        ll.EndColor = PreviewEnd;
        ll.StartWidth = ll.EndWidth = 2.8f;
    }

    public override void Update()
    {
        if (isEndWaitAd) return;
        if (LeaveSceneIfAsked()) return;
        if (isBtnMenu) return;
        if (Mode == ModeCarView) CarViewFrame();
        else if (OverheadFrame()) return;
        uDrivePos = TrafficPass(cars);
    }

    /// <summary>The first car drives in and the opening fly-around begins (ignored before scene start).</summary>
    public void FirstView()
    {
        if (!isStartFlag || ginfo is null || lm is null) return;
        var car = NewCar(cars);
        if (car is null) return;
        touchCar = car;
        car.Init2(ginfo, lm, Vector3.Zero);
        mode3 = FlySetUp;
        Mode = ModeCarView;
        Mode2 = CarViewFlyAround;
    }

    /// <summary>The car nearest to the overhead camera (the earlier one on equal distances), or null.</summary>
    public Cars? getNearCar()
    {
        BtnCarViewPos = -1;
        if (cam is null) return null;
        var from = cam.Transform.Position;
        Cars? best = null;
        var bestD = float.MaxValue;
        for (var i = 0; i < cars.Count; i++)
        {
            var d = Vector3.Distance(cars[i].Transform.Position, from);
            if (d >= bestD) continue;
            bestD = d;
            best = cars[i];
            BtnCarViewPos = i;
        }
        return best;
    }
}
