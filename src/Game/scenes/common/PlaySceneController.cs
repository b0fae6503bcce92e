using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// What the play scenes share: the touch capture fed by the relay, the camera gestures, the car view
/// with its chase rig and cockpit, the steps of the opening fly-around, the traffic pass of the road
/// scenes, the menu, the help and the way back to the title. The cockpit drives any <see cref="IDrivenCar"/>;
/// each scene's controller derives from <see cref="PlaySceneController{TCar}"/> with its own car type and
/// owns its own state machine, its road model and its lists of cars and placed objects.
/// </summary>
public abstract partial class PlaySceneController : Component
{
    public const float _CameraMinY = 10.0f;
    public const float _CameraMaxY = 120.0f;
    public const float _CameraPinch = 90.0f;

    // Mode values
    public const int ModeOverhead = 0;
    public const int ModeCarView = 10;

    // Mode2 values of the car view
    public const int CarViewEntry = 10;
    public const int CarViewWaiting = 11;
    public const int CarViewDriving = 12;
    public const int CarViewReturn = 13;
    public const int CarViewFlyAround = 14;

    // OperateHandel values
    public const int TargetNone = -1;
    public const int TargetLookAround = 0;
    public const int TargetHandle = 1;
    public const int TargetAccel = 2;
    public const int TargetBrake = 3;

    // scene references, set by the scene builder
    public Camera? cam;
    public Camera? cam2;
    public Camera? cam3;
    public SceneObject? cameraMan;
    public SceneObject? cameraMan2;
    public SceneObject? cam3BasePoint;
    public SceneObject? cam3Handle;
    public SceneObject? cam3Accel;
    public SceneObject? cam3Brake;
    public SceneObject? cam3Speed;
    public Material? matSpeed;
    public SceneObject? btnMenu;
    public SceneObject? btnBack;
    public SceneObject? btnTouch;
    public SceneObject? btnZoomIn;
    public SceneObject? btnZoomOut;
    public SceneObject? btnMapMove;
    public SceneObject? btnCarView;
    public SceneObject? cnvBtnMenuHelps;
    public SceneObject? cnvMenus;
    public AdAndroid? csAd;

    /// <summary>Layers the overhead taps and strokes see (the cockpit panel lives on its own layer).</summary>
    public int groundLayerMask = ~0;

    /// <summary>Layers of the cockpit panel, seen by the overlay camera's touch ray.</summary>
    public int cockpitLayerMask = ~0;

    public gameInfo? ginfo;

    public bool isBtnMenu;
    public bool isBtnBack;
    public bool isBtnZoomIn;
    public bool isBtnZoomOut;
    public bool isBtnCarView;
    public bool isBtnMapMove;
    public int BtnCarViewPos = -1;

    public bool isClick;
    public bool isClickEnd;
    public int TouchStatus;
    public Vector3 mousePosition;
    public Vector3 mousePositionBk;
    public int isPinch;
    public float pinchLength;
    public float pinchLengthBk;
    public float pinchF;
    public float pinchFbk;
    public Vector3 pinchCenter1st;
    public Vector3 pinchCamBase;
    public float pinchCamBaseY;

    public int Mode;
    public int Mode2;
    public Vector3 touchCarPos;
    public Vector3 touchCarLookPos;
    public bool isEndScene;
    public bool isStartFlag;
    public Quaternion camManR = Quaternion.Identity;
    public Vector3 camMan2V;
    public float camMan2Vz;
    public int OperateHandel = TargetNone;
    public float cam3HandleF;
    public float CamSpeedMove;
    public float CamSpeedRoll;
    public Vector3 spmV;
    public Vector3 spmS;
    public Vector2 spmM;
    public int mode3;
    public float mode3tm;
    public Vector3 cam3BasePointPos;
    public Vector3 cam3BasePointPos2 = new(0, -13, 0);
    public float cam3BasePointLength;
    public bool isEndWaitAd;

    /// <summary>The car under the cockpit and the chase rig, or null.</summary>
    protected abstract IDrivenCar? DrivenCar { get; }

    protected Sounder? Snd => ginfo?.snd;
    protected SounderBgm? Bgm => ginfo?.bgm;

    /// <summary>Stored key that records the first-play help of this scene.</summary>
    protected virtual string FirstHelpKey => "StartUpFirst";

    // ---- touch entry, called by name from the relay ----

    public void MDown(Vector3 v)
    {
        mousePosition = mousePositionBk = v;
        isClick = true;
    }

    public void MDrag(Vector3 v)
    {
        var touches = Input.Touches;
        if (touches.Count > 1)
        {
            var t0 = touches[0].Position;
            var t1 = touches[1].Position;
            if (isPinch == 0)
            {
                isPinch = 1;
                pinchLength = pinchLengthBk = Vector2.Distance(t0, t1);
                // half the finger spacing beyond the first finger, not the midpoint
                var c = t0 + (t0 - t1) * 0.5f;
                pinchCenter1st = new Vector3(c, 0);
            }
            else pinchLength = Vector2.Distance(t0, t1);
            pinchFbk = pinchF;
            pinchF = (pinchLength - pinchLengthBk) / ScreenWidth;
        }
        else if (isPinch > 0) isPinch = 3;
        mousePosition = v;
    }

    public void MOver(Vector3 v)
    {
        mousePosition = v;
        isClick = false;
        isClickEnd = true;
    }

    private float ScreenWidth => ginfo is { ScreenW: > 0 } g ? g.ScreenW : Math.Max(1, Screen.Width);

    // ---- buttons ----

    public void PushBtnZoomIn() { isBtnZoomIn = true; Snd?.PlaySound2_Button(); }
    public void PushBtnZoomInEnd() => isBtnZoomIn = false;
    public void PushBtnZoomOut() { isBtnZoomOut = true; Snd?.PlaySound2_Button(); }
    public void PushBtnZoomOutEnd() => isBtnZoomOut = false;
    public void PushBtnCarView() { isBtnCarView = true; Snd?.PlaySound2_Button(); }
    public void PushBtnBack() { isBtnBack = true; Snd?.PlaySound2_Button(); }

    /// <summary>Shows or hides, in order, the menu, zoom in, zoom out, map move, car view, tap mode and back buttons.</summary>
    public void setBtnDisp(bool Setting, bool ZoomIn, bool ZoomOut, bool Move, bool CarView, bool Tgl, bool Rtn)
    {
        Show(btnMenu, Setting);
        Show(btnZoomIn, ZoomIn);
        Show(btnZoomOut, ZoomOut);
        Show(btnMapMove, Move);
        Show(btnCarView, CarView);
        Show(btnTouch, Tgl);
        Show(btnBack, Rtn);
        // a held zoom button that disappears never sees its release
        if (!ZoomIn) isBtnZoomIn = false;
        if (!ZoomOut) isBtnZoomOut = false;
    }

    protected static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);

    protected static void SetCamera(Camera? c, bool on)
    {
        if (c is not null) c.Enabled = on;
    }
}
