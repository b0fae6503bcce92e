using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The maze game: a toy car driven along a freshly generated winding road with hanging walls and
/// cones, from the near field edge to the goal flag. Off the road the car falls and the "try again"
/// window opens; on the goal it rolls out and the "well done" window opens. Retry builds a new course.
/// Driven like game 3: the opening fly-around, then the chase camera and the cockpit.
/// </summary>
public partial class Controller5 : FreeSteeringController
{
    /// <summary>Where the car waits on the entry road: 5 in front of the field edge.</summary>
    public static readonly Vector3 StartPosition = new(0, 0.1f, -148);

    // from 50 behind at a 30° pitch, once round in 7 s, then in to 10 behind at 50° in 1.5 s
    private static readonly FlyAroundPlan Plan = new(
        StartPitch: 30f, StartBoom: -50f,
        HoldTime: 1.0f,
        OrbitTime: 7.0f, OrbitBoomRate: 0f, OrbitPitchRate: 0f, OrbitYawRate: 360f / 7f,
        CloseTime: 1.5f, CloseBoomRate: 40f / 1.5f, ClosePitchRate: 20f / 1.5f,
        EndPitch: 50f, EndBoom: -10f);

    // scene references, set by the scene builder
    public Prefab[] preRoad = [];
    public Prefab[] Corns = [];
    public SceneObject? Goal;
    public SceneObject? cnvEndingOk;
    public SceneObject? cnvEndingNg;

    public LineManager5? lm;
    public ControllerCreateRoad5? creRoad;

    protected override FlyAroundPlan Flight => Plan;
    protected override string FirstHelpKey => "StartUpFirst05";

    // the ending wait runs on while its window is open; only the menu and the help freeze the scene
    protected override bool IsFrozen => isBtnMenu;

    protected override void InitField()
    {
        if (cam is not null) ginfo?.Init5(cam, _CameraMaxY);
    }

    public override void Start()
    {
        creRoad = Object.Get<ControllerCreateRoad5>();
        lm = new LineManager5();
        lm.Init(Object.Get<gameInfo>()!);
        base.Start();
    }

    /// <summary>The last course cleared away, a new one laid, and the child's car on its entry road.</summary>
    protected override void SetUpPlay()
    {
        isG = false;
        Show(cnvEndingOk, false);
        Show(cnvEndingNg, false);
        creRoad?.allClear();
        // the pieces keep their own meshes: the old course's records would only pile up, retry after retry
        lm?.DropLines();
        makeStage();
        touchCar = NewCar(DrawNonPoliceTemplate());
        if (ginfo is not null) touchCar?.InitPlayerG5(ginfo, StartPosition);
    }
}
