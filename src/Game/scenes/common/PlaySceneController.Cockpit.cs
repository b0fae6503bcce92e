using System.Collections;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The car view: the chase rig behind a car, the cockpit panel with handle, pedals and speed bar,
// the look-around drag, and the glide back to the overhead camera.
public abstract partial class PlaySceneController
{
    // the handle turns at most this far either way, degrees
    public const float HandleMax = 170f;
    // the overlay camera's touch ray length
    private const float CockpitRayLength = 50f;
    private static readonly Vector3 LookAbove = new(0, 1, 0);

    /// <summary>Full scale of the speed bar, world units per second.</summary>
    public const float SpeedBarFull = 20f;

    /// <summary>Puts the chase rig on <paramref name="car"/> with pivot rotation <see cref="camManR"/> and boom <see cref="camMan2V"/>.</summary>
    protected void AttachRig(IDrivenCar car)
    {
        if (cameraMan is null) return;
        cameraMan.SetParent(car.Object, keepWorldPose: false);
        cameraMan.Transform.LocalPosition = Vector3.Zero;
        cameraMan.Transform.LocalRotation = camManR;
        if (cameraMan2 is null) return;
        cameraMan2.Transform.LocalPosition = camMan2V;
        cameraMan2.Transform.LocalRotation = Quaternion.Identity;
    }

    protected void DetachRig() => cameraMan?.SetParent(null, keepWorldPose: true);

    /// <summary>Stops the car under the player's hand and gives it back to itself.</summary>
    protected void ReleaseDrivenCar()
    {
        if (DrivenCar is not { } car) return;
        car.MoveStop();
        car.EndDrive();
    }

    /// <summary>One frame of entering the car view of <see cref="DrivenCar"/>.</summary>
    protected void EnterCarView()
    {
        StartRoutine("myWait", 0.2f);
        if (cam2 is not null && cam is not null)
            cam2.Transform.SetPositionAndRotation(cam.Transform.Position, cam.Transform.Rotation);
        if (cam2 is not null) cam2.Depth = 0;
        SetCamera(cam, false);
        SetCamera(cam2, true);
        SetCamera(cam3, true);
        camManR = Angles.Euler(25, 0, 0);
        camMan2V = new Vector3(0, 0, -8);
        if (DrivenCar is { } car) AttachRig(car);
        ResetCockpit();
        setBtnDisp(false, false, false, false, false, false, false);
        StartRoutine("DriveMode_Btn_HideAndDisp", 1.0f);
        Mode2 = CarViewWaiting;
        // it stops under the new driver
        DrivenCar?.MoveStop();
        CamSpeedMove = 2;
        CamSpeedRoll = 3;
    }

    /// <summary>Handle and pedals at rest, speed bar captured, no touch target.</summary>
    protected void ResetCockpit()
    {
        SetLocalRotation(cam3Handle, Quaternion.Identity);
        SetLocalRotation(cam3Accel, Quaternion.Identity);
        SetLocalRotation(cam3Brake, Quaternion.Identity);
        if (cam3Speed is not null)
        {
            // read and written as local values, so the bar stays where the panel put it
            spmV = cam3Speed.Transform.LocalPosition;
            spmS = cam3Speed.Transform.LocalScale;
        }
        if (matSpeed is not null) spmM = matSpeed.MainTextureScale;
        UpdateSpeedBar();
        OperateHandel = TargetNone;
        cam3HandleF = 0;
        _keySteer = false;
        _keyPedal = TargetNone;
    }

    protected void UpdateSpeedBar()
    {
        if (ginfo is null || cam3Speed is null || matSpeed is null) return;
        ginfo.setSpeed(0.1f, 4f, ref spmV, ref spmS, ref spmM, DrivenCar?.MoveSpeed ?? 0f, SpeedBarFull, cam3Speed, matSpeed);
    }

    protected static void SetLocalRotation(SceneObject? o, Quaternion q)
    {
        if (o is not null) o.Transform.LocalRotation = q;
    }

    public IEnumerator myWait(float tm)
    {
        yield return Wait(tm);
        Mode2 = CarViewDriving;
    }

    public IEnumerator DriveMode_Btn_HideAndDisp(float tm)
    {
        yield return Wait(tm);
        setBtnDisp(true, true, true, false, true, false, true);
    }

    /// <summary>Where the chase camera looks, from the car's position: a point 1 above it unless a scene says otherwise.</summary>
    protected virtual Vector3 ChaseLookOffset => LookAbove;

    /// <summary>The chase camera glides after the boom end and turns toward the look-at point by the car.</summary>
    protected void ChaseFollow(float moveCap, float moveRate, float rollCap, float rollRate)
    {
        if (DrivenCar is not { } car || cam2 is null || cameraMan2 is null) return;
        var dt = Time.Dt;
        touchCarLookPos = car.Transform.Position + ChaseLookOffset;
        touchCarPos = cameraMan2.Transform.Position;
        if (CamSpeedMove < moveCap) CamSpeedMove += moveRate * dt;
        if (CamSpeedRoll < rollCap) CamSpeedRoll += rollRate * dt;
        var t = cam2.Transform;
        t.Position = Vector3.Lerp(t.Position, touchCarPos, Math.Clamp(dt * CamSpeedMove, 0f, 1f));
        var look = Angles.LookRotation(touchCarLookPos - t.Position);
        t.Rotation = Quaternion.Slerp(t.Rotation, look, Math.Clamp(dt * CamSpeedRoll, 0f, 1f));
    }

    /// <summary>Release handling of every car-view state: the press ends, the pedals rest, their sound stops.</summary>
    protected void CarViewRelease()
    {
        if (!isClickEnd) return;
        isClickEnd = false;
        if (isPinch > 0) isPinch = 0;
        OperateHandel = TargetNone;
        SetLocalRotation(cam3Accel, Quaternion.Identity);
        SetLocalRotation(cam3Brake, Quaternion.Identity);
        Snd?.PlaySound2_Stop();
    }

    /// <summary>The back button: the car is handed back, the chase camera starts its glide to the overhead camera.</summary>
    protected void StartReturnFlight()
    {
        DetachRig();
        ReleaseDrivenCar();
        setBtnDisp(false, false, false, false, false, false, false);
        isBtnBack = false;
        MoveOverheadToChase();
        CamSpeedMove = CamSpeedRoll = 4;
        Mode2 = CarViewReturn;
    }

    /// <summary>The overhead camera goes above the chase camera at its own height, inside the field.</summary>
    protected void MoveOverheadToChase()
    {
        if (cam is null || cam2 is null) return;
        var c2 = cam2.Transform.Position;
        PlaceOverhead(new Vector3(c2.X, cam.Transform.Position.Y, c2.Z));
    }

    /// <summary>One frame of the glide back; true on arrival.</summary>
    protected bool ReturnFlightStep()
    {
        if (cam is null || cam2 is null) return true;
        var dt = Time.Dt;
        if (CamSpeedMove < 10) CamSpeedMove += 6 * dt;
        if (CamSpeedRoll < 20) CamSpeedRoll += 16 * dt;
        var t = cam2.Transform;
        t.Position = Vector3.Lerp(t.Position, cam.Transform.Position, Math.Clamp(dt * CamSpeedMove, 0f, 1f));
        t.Rotation = Quaternion.Slerp(t.Rotation, cam.Transform.Rotation, Math.Clamp(dt * CamSpeedRoll, 0f, 1f));
        ParkPanelStep(dt);
        return Vector3.Distance(t.Position, cam.Transform.Position) <= 0.01f
               && AngleBetween(t.Rotation, cam.Transform.Rotation) <= 0.01f;
    }

    // the panel sinks below the view in a quarter second
    private void ParkPanelStep(float dt)
    {
        if (cam3BasePoint is null) return;
        var tp = cam3BasePoint.Transform;
        tp.LocalPosition = MoveTowards(tp.LocalPosition, cam3BasePointPos2, 4 * cam3BasePointLength * dt);
    }

    /// <summary>Arrival of the glide back: the overhead view takes over.</summary>
    protected void ArriveOverhead()
    {
        isClick = false;
        TouchStatus = 0;
        Mode = ModeOverhead;
        Mode2 = 0;
        if (cam2 is not null)
        {
            cam2.Depth = -2;
            cam2.Transform.SetPositionAndRotation(cam!.Transform.Position, cam.Transform.Rotation);
        }
        SetCamera(cam, true);
        SetCamera(cam2, false);
        SetCamera(cam3, false);
        if (cam3BasePoint is not null) cam3BasePoint.Transform.LocalPosition = cam3BasePointPos2;
        setBtnDisp(true, true, true, true, true, true, false);
    }

    /// <summary>Angle between two rotations in degrees, exact for small angles (the arrival test needs 0.01°).</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Normalize(b) * Quaternion.Conjugate(Quaternion.Normalize(a));
        var v = Math.Sqrt((double)d.X * d.X + (double)d.Y * d.Y + (double)d.Z * d.Z);
        return (float)(2 * Math.Atan2(v, Math.Abs(d.W)) * (180 / Math.PI));
    }

    protected static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var len = d.Length();
        if (len <= maxStep || len < 1e-9f) return to;
        return from + d / len * maxStep;
    }
}
