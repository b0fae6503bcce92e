using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// What the free-steering games share: the whole game is seen through the chase camera and driven
/// from the cockpit on an open field. The scene waits for its start marker (5 s at most), plays the
/// opening fly-around of <see cref="Flight"/> (<c>Mode2</c> 0), then drives (<c>Mode2</c> 1) until the
/// game's own traffic pass opens an ending window, which offers a retry or the way back to the title.
/// A game supplies its play set-up (<see cref="SetUpPlay"/>), its traffic pass and its numbers.
/// </summary>
public abstract partial class FreeSteeringController : PlaySceneController<Cars3>
{
    // Mode2
    public const int ModeFlyAround = 0;
    public const int ModeDriving = 1;

    /// <summary>Index of the police car among the car templates.</summary>
    public const int PoliceTemplate = 16;

    /// <summary>Car templates (index 16 the police car), set by the scene builder.</summary>
    public Prefab[] ObjCar = [];
    /// <summary>The ending window, with a retry and a back-to-title button.</summary>
    public SceneObject? cnvEnding;

    /// <summary>All cars; index 0 is always the player car.</summary>
    public List<Cars3> cars = new();
    public bool isBtnEnding;
    /// <summary>The player car has begun its own end (a fall, a roll-out): only it moves until that is over.</summary>
    public bool isBtnEndingWait;
    /// <summary>Seconds the scene still waits for its start marker before the fly-around.</summary>
    public float StartWait = 5f;
    /// <summary>The player car's heading when the fly-around began.</summary>
    public Vector3 touchCarVec;

    protected override IReadOnlyList<Cars3> CarList => cars;

    /// <summary>The numbers of this game's opening fly-around.</summary>
    protected abstract FlyAroundPlan Flight { get; }

    /// <summary>The cars of a fresh play (and anything else the game lays out), the player car first as <see cref="PlaySceneController{TCar}.touchCar"/>.</summary>
    protected abstract void SetUpPlay();

    /// <summary>Each frame after the cockpit: the cars move and meet.</summary>
    protected abstract void TrafficPass();

    /// <summary>Each frame of <see cref="isBtnEndingWait"/>, in place of the camera work and the traffic pass.</summary>
    protected virtual void EndingWait() { }

    /// <summary>The scene's field, from the switched-off overhead camera: 86 × 86 unless a game says otherwise.</summary>
    protected virtual void InitField()
    {
        if (cam is not null) ginfo?.Init2(cam, _CameraMaxY);
    }

    /// <summary>While true the frame stops before the camera work: menu, help or the ending window.</summary>
    protected virtual bool IsFrozen => isBtnMenu || isBtnEnding;

    public override void Start()
    {
        ginfo = Object.Get<gameInfo>();
        InitField();
        ParkCockpit();
        cars = new List<Cars3>();
        init();
    }

    /// <summary>A fresh play: nothing held or open, new cars, the fly-around from its first phase.</summary>
    public void init()
    {
        if (cam3BasePoint is not null) cam3BasePoint.Transform.LocalPosition = cam3BasePointPos2;
        SetCamera(cam, false);
        SetCamera(cam2, true);
        SetCamera(cam3, false);
        ResetTouchState();
        // a tune change still pending from the last play would cut into this one's jingle
        StopRoutine("ChgBgm");
        isBtnEnding = isBtnEndingWait = false;
        cars.Clear();
        HideButtonsAndWindows();
        Show(cnvEnding, false);
        SetUpPlay();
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
        if (IsFrozen) return;
        if (isBtnEndingWait)
        {
            LetGoOfControls();
            EndingWait();
            return;
        }
        BoomZoomButtons();
        if (Mode2 == ModeDriving) DriveStep();
        else FlyAroundFrame();
        CarViewRelease();
        TrafficPass();
    }

    /// <summary>The start marker: the scene is on screen, the fly-around starts at the next frame.</summary>
    public void FirstView() => StartWait = 0;

    /// <summary>Play again from the ending window: the chase rig stays in the scene, the cars are made anew.</summary>
    public void PushRetry()
    {
        // a second press of a window that is already closing does nothing
        if (!isBtnEnding) return;
        DetachRig();
        foreach (var car in cars) Destroy(car.Object);
        init();
        Snd?.PlaySound2_Button();
    }

    public void PushBackToTitle() => isEndScene = true;

    /// <summary>The play is over: the music pauses, and a tune change still pending from the fly-around's end stays away.</summary>
    protected void StopMusicForTheEnd()
    {
        StopRoutine("ChgBgm");
        Bgm?.PauseBgm();
    }

    /// <summary>The ending: buttons and cockpit go, ending sound <paramref name="sound"/> plays and <paramref name="window"/> opens over the frozen scene.</summary>
    protected void ShowEnding(SceneObject? window, int sound)
    {
        setBtnDisp(false, false, false, false, false, false, false);
        Snd?.PlaySoundG3(sound);
        SetCamera(cam3, false);
        Show(window, true);
    }

    /// <summary>A clone of template <paramref name="template"/> at the origin, appended to <see cref="cars"/>; null without it.</summary>
    protected Cars3? NewCar(int template)
    {
        if (template < 0 || template >= ObjCar.Length) return null;
        var obj = Scene.Instantiate(ObjCar[template], Vector3.Zero, Quaternion.Identity);
        var car = obj.Get<Cars3>() ?? obj.GetInChildren<Cars3>();
        if (car is not null) cars.Add(car);
        return car;
    }

    /// <summary>A template index other than the police car's, drawn again while it is 16 (the last of 1000 draws stands).</summary>
    protected int DrawNonPoliceTemplate()
    {
        var a = Random.Range(0, ObjCar.Length);
        for (var draws = 1; a == PoliceTemplate && draws < 1000; draws++) a = Random.Range(0, ObjCar.Length);
        return a;
    }

    /// <summary><see cref="Cars3.Move"/> on every car in list order, each with the player car's position and heading read afresh.</summary>
    protected void MoveAll()
    {
        for (var i = 0; i < cars.Count; i++)
        {
            var p = touchCar is null ? Vector3.Zero : touchCar.Transform.Position;
            var h = touchCar?.DirectionVec ?? Vector3.UnitZ;
            cars[i].Move(p, h);
        }
    }
}
