using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// Driving from the cockpit: the touch target of each press, the handle, the pedals, the look-around,
// and the keyboard that drives through the same controls on the desktop.
public abstract partial class PlaySceneController
{
    // the released handle keeps this much of its angle each frame
    private const float HandleSpringBack = 0.95f;
    // keyboard steering turns the handle this many degrees per second
    private const float KeyHandleRate = 240f;

    private bool _keySteer;
    private int _keyPedal = TargetNone;

    /// <summary>One driving frame of the cockpit, before the back button: panel, speed bar, chase camera, touch target, controls.</summary>
    protected void DriveStep()
    {
        var dt = Time.Dt;
        RaisePanelStep(dt);
        UpdateSpeedBar();
        ChaseFollow(5, 3, 12, 9);
        if (isPinch > 0) BoomPinch();
        else if (isClick && OperateHandel == TargetNone) ChooseTarget();
        ActOnTarget();
        KeyDrive(dt);
        if (OperateHandel != TargetHandle && !_keySteer) SpringBackHandle();
    }

    // the panel rises into view in a second
    private void RaisePanelStep(float dt)
    {
        if (cam3BasePoint is null) return;
        if (_cockpitScreenVersion != Screen.Version) FitCockpitAboveBanner();
        var tp = cam3BasePoint.Transform;
        tp.LocalPosition = MoveTowards(tp.LocalPosition, cam3BasePointPos, cam3BasePointLength * dt);
    }

    private void ChooseTarget()
    {
        OperateHandel = TargetLookAround;
        if (cam3 is null || DrivenCar is not { } car) return;
        if (!Scene.Physics.Raycast(cam3.ScreenPointToRay(mousePosition), CockpitRayLength, out var hit, cockpitLayerMask)) return;
        switch (hit.Object.Name)
        {
            case "handle":
                OperateHandel = TargetHandle;
                car.SetDriveHandle();
                break;
            case "accel":
                OperateHandel = TargetAccel;
                PressPedal(cam3Accel, 40f);
                Snd?.PlaySound2_Accel();
                break;
            case "brake":
                OperateHandel = TargetBrake;
                PressPedal(cam3Brake, -40f);
                Snd?.PlaySound2_Brake();
                break;
        }
    }

    private void PressPedal(SceneObject? pedal, float pitch)
    {
        DrivenCar?.SetDrive();
        SetLocalRotation(pedal, Angles.Euler(pitch, 0, 0));
    }

    private void ActOnTarget()
    {
        if (DrivenCar is not { } car || !isClick) return;
        switch (OperateHandel)
        {
            case TargetLookAround: LookAround(); break;
            case TargetHandle: SteerByFinger(); break;
            case TargetAccel: car.Accel(); break;
            case TargetBrake: car.Brake(); break;
        }
    }

    private void LookAround()
    {
        if (cameraMan is null) return;
        var move = mousePosition - mousePositionBk;
        mousePositionBk = mousePosition;
        var e = cameraMan.Transform.LocalEulerAngles;
        var candidate = Angles.Euler(e.X - move.Y / Math.Max(1, Screen.Height) * 90f, e.Y + move.X / Math.Max(1, Screen.Width) * 90f, 0);
        camManR = candidate;
        // the camera keeps looking down: a drag that would level it or tip it up leaves the pivot alone
        if (Vector3.Transform(Vector3.UnitZ, candidate).Y < -0.1f) cameraMan.Transform.LocalRotation = candidate;
    }

    private void SteerByFinger()
    {
        if (cam3 is null || cam3Handle is null) return;
        var centre = cam3Handle.Transform.Position;
        var p0 = cam3.ScreenToWorldPoint(mousePositionBk) - centre;
        var p1 = cam3.ScreenToWorldPoint(mousePosition) - centre;
        // angles on the overlay plane, seen through the overlay camera
        var right = cam3.Transform.Right;
        var up = cam3.Transform.Up;
        var a0 = MathF.Atan2(Vector3.Dot(p0, up), Vector3.Dot(p0, right)) * Angles.Rad2Deg;
        var a1 = MathF.Atan2(Vector3.Dot(p1, up), Vector3.Dot(p1, right)) * Angles.Rad2Deg;
        var d = DegSa(a0, a1);
        mousePositionBk = mousePosition;
        TurnHandle(d);
    }

    private void TurnHandle(float d)
    {
        cam3HandleF = Math.Clamp(cam3HandleF + d, -HandleMax, HandleMax);
        SetLocalRotation(cam3Handle, Angles.Euler(0, 0, cam3HandleF));
        DrivenCar?.Handle(cam3HandleF);
    }

    private void SpringBackHandle(bool steersCar = true)
    {
        if (cam3HandleF == 0) return;
        // once per frame, as the handle was tuned
        cam3HandleF *= HandleSpringBack;
        if (MathF.Abs(cam3HandleF) <= 0.01f) cam3HandleF = 0;
        if (steersCar) DrivenCar?.HandleBack(MathF.Abs(cam3HandleF) / HandleMax);
        SetLocalRotation(cam3Handle, Angles.Euler(0, 0, cam3HandleF));
    }

    /// <summary>
    /// Each frame in which the cockpit no longer drives (the play has ended, the car plays its own
    /// end): whatever finger or key still holds a pedal lets go as at a release, so the pedals rest
    /// and their sound stops, and the handle springs back without steering the car any more.
    /// </summary>
    protected void LetGoOfControls()
    {
        if (OperateHandel is TargetAccel or TargetBrake || _keyPedal != TargetNone)
        {
            SetLocalRotation(cam3Accel, Quaternion.Identity);
            SetLocalRotation(cam3Brake, Quaternion.Identity);
            Snd?.PlaySound2_Stop();
        }
        OperateHandel = TargetNone;
        _keyPedal = TargetNone;
        _keySteer = false;
        SpringBackHandle(steersCar: false);
    }

    /// <summary>Arrow keys or WASD: steer, accelerate and brake through the same car calls as the cockpit.</summary>
    private void KeyDrive(float dt)
    {
        if (DrivenCar is not { } car) return;
        var left = Input.IsKeyHeld(Key.Left) || Input.IsKeyHeld(Key.A);
        var right = Input.IsKeyHeld(Key.Right) || Input.IsKeyHeld(Key.D);
        _keySteer = left != right && OperateHandel != TargetHandle;
        if (_keySteer)
        {
            car.SetDriveHandle();
            TurnHandle((left ? 1f : -1f) * KeyHandleRate * dt);
        }
        KeyPedals(car);
    }

    private void KeyPedals(IDrivenCar car)
    {
        var up = Input.IsKeyHeld(Key.Up) || Input.IsKeyHeld(Key.W);
        var down = Input.IsKeyHeld(Key.Down) || Input.IsKeyHeld(Key.S);
        var pedal = up == down || OperateHandel is TargetAccel or TargetBrake ? TargetNone : up ? TargetAccel : TargetBrake;
        if (pedal != _keyPedal)
        {
            SetLocalRotation(cam3Accel, Quaternion.Identity);
            SetLocalRotation(cam3Brake, Quaternion.Identity);
            if (pedal == TargetAccel) { PressPedal(cam3Accel, 40f); Snd?.PlaySound2_Accel(); }
            else if (pedal == TargetBrake) { PressPedal(cam3Brake, -40f); Snd?.PlaySound2_Brake(); }
            else Snd?.PlaySound2_Stop();
            _keyPedal = pedal;
        }
        if (pedal == TargetAccel) car.Accel();
        else if (pedal == TargetBrake) car.Brake();
    }

    protected float DegSa(float d1, float d2)
    {
        if (ginfo is not null) return ginfo.getDegSa(d1, d2);
        var t = (d2 - d1) - MathF.Floor((d2 - d1) / 360f) * 360f;
        return t > 180f ? t - 360f : t;
    }
}
