using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// Camera gestures: zoom buttons, pinch about a focus, map-move pan, and the chase boom.
public abstract partial class PlaySceneController
{
    // overhead zoom buttons move the camera 0.5 × 90 height units per second
    private const float ZoomButtonSpeed = 0.5f * _CameraPinch;
    // the chase boom moves 0.5 × 10 units per second under the buttons, 10 per screen width of pinch
    private const float BoomButtonSpeed = 0.5f * 10f;
    private const float BoomPinchGain = 10f;
    public const float BoomFar = -22f;
    public const float BoomNear = -2f;

    /// <summary>Zoom buttons of the overhead view (both held: no change).</summary>
    protected void OverheadZoomButtons()
    {
        if (cam is null || !(isBtnZoomIn || isBtnZoomOut)) return;
        var p = cam.Transform.Position;
        if (isBtnZoomIn) p.Y -= ZoomButtonSpeed * Time.Dt;
        if (isBtnZoomOut) p.Y += ZoomButtonSpeed * Time.Dt;
        p.Y = Math.Clamp(p.Y, _CameraMinY, _CameraMaxY);
        PlaceOverhead(p);
    }

    /// <summary>
    /// Two-finger zoom of the overhead view: the height follows the spread since the pinch began, and
    /// the ground point under the fingers' midpoint stays under it, as a map does. Both depend only on
    /// the spread, so fingers held still keep the view still.
    /// </summary>
    protected void OverheadPinch(Action dropStroke)
    {
        if (cam is null) return;
        if (isPinch == 1)
        {
            TouchStatus = 0;
            isPinch = 2;
            dropStroke();
            pinchCamBase = cam.Transform.Position;
            pinchCamBaseY = pinchCamBase.Y;
            pinchGround = GroundUnder(pinchCenter1st);
        }
        var p = pinchCamBase with { Y = Math.Clamp(pinchCamBaseY - pinchF * _CameraPinch, _CameraMinY, _CameraMaxY) };
        cam.Transform.Position = p;
        if (pinchGround is { } anchor && GroundUnder(pinchCenter1st) is { } now)
        {
            p.X += anchor.X - now.X;
            p.Z += anchor.Z - now.Z;
        }
        PlaceOverhead(p);
    }

    // where the ray from the overhead camera through a screen point meets the ground plane y = 0
    private Vector3? GroundUnder(Vector3 screen)
    {
        var ray = cam!.ScreenPointToRay(screen);
        if (ray.Direction.Y > -1e-4f || ray.Origin.Y <= 0) return null;
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }

    /// <summary>One-finger pan of the map-move mode: the ground follows the finger.</summary>
    protected void OverheadPan()
    {
        if (cam is null || ginfo is null) return;
        var move = mousePosition - mousePositionBk;
        mousePositionBk = mousePosition;
        var p = cam.Transform.Position;
        var f = p.Y / _CameraMaxY;
        p.X -= f * ginfo.gsWidth * (move.X / Math.Max(1, Screen.Width));
        p.Z -= f * ginfo.gsHeight * (move.Y / Math.Max(1, Screen.Height));
        PlaceOverhead(p);
    }

    /// <summary>Puts the overhead camera at <paramref name="p"/> kept inside the field; returns where it went.</summary>
    protected Vector3 PlaceOverhead(Vector3 p)
    {
        if (cam is null) return p;
        cam.Transform.Position = p;
        ginfo?.getSetCamWidthHeight(cam, ref p);
        return p;
    }

    /// <summary>Zoom buttons of the chase camera: they change the boom length.</summary>
    protected void BoomZoomButtons()
    {
        if (cameraMan2 is null || !(isBtnZoomIn || isBtnZoomOut)) return;
        camMan2V = cameraMan2.Transform.LocalPosition;
        if (isBtnZoomIn) camMan2V.Z += BoomButtonSpeed * Time.Dt;
        if (isBtnZoomOut) camMan2V.Z -= BoomButtonSpeed * Time.Dt;
        camMan2V.Z = Math.Clamp(camMan2V.Z, BoomFar, BoomNear);
        cameraMan2.Transform.LocalPosition = camMan2V;
    }

    /// <summary>Two-finger zoom of the chase camera while driving.</summary>
    protected void BoomPinch()
    {
        if (cameraMan2 is null) return;
        if (isPinch == 1)
        {
            isPinch = 2;
            camMan2Vz = camMan2V.Z;
        }
        camMan2V.Z = Math.Clamp(camMan2Vz + pinchF * BoomPinchGain, BoomFar, BoomNear);
        cameraMan2.Transform.LocalPosition = camMan2V;
    }
}
