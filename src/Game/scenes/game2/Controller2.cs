using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Scene controller of "game2", the ready-made town: at scene start it lays one of five road
/// layouts with a car on nearly every road and fills the free ground with houses and trees; after
/// the opening fly-around the child drives for good in the car view with the cockpit.
/// </summary>
public partial class Controller2 : Component
{
    public const int _MaxCars = 30;
    public const float _CameraMinY = 10.0f;
    public const float _CameraMaxY = 120.0f;
    public const float _CameraPinch = 90.0f;

    // Mode2
    public const int ModeFlyAround = 0;
    public const int ModeDriving = 1;

    // scene references, set by the scene builder
    public Camera? cam;
    public Prefab[] preRoad = [];

    public gameInfo? ginfo;
    public ControllerCreateRoad? creRoad;
    public LineManager? lm;
    public List<Cars> cars = new();
    public List<SceneObject> objs = new();
    public Cars? touchCar;

    public int Mode2;
    public int mode3;
    public float mode3tm;
    public bool isStartFlag;
    public bool isFirstViewFlag;

    public override void Start()
    {
        ginfo = Object.Get<gameInfo>();
        if (cam is not null) ginfo?.Init2(cam, _CameraMaxY);
        creRoad = Object.Get<ControllerCreateRoad>();
        lm = new LineManager();
        if (ginfo is not null) lm.Init(ginfo);
        lm.Init2();
        cars = new List<Cars>();
        objs = new List<SceneObject>();
        touchCar = NewCar();
        touchCar?.Init2(ginfo!, lm, Vector3.Zero);
        Mode2 = ModeFlyAround;
        mode3 = 1;
        makeStage();
        isStartFlag = true;
    }

    /// <summary>The start marker's notice that the scene is on screen: the first car may go.</summary>
    public void FirstView()
    {
        if (isStartFlag) isFirstViewFlag = true;
    }
}
