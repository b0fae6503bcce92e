using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// Scene start pieces every play scene runs the same way.
public abstract partial class PlaySceneController
{
    /// <summary>The panel is parked below the view until a car is driven, with room for the banner when shown.</summary>
    protected void ParkCockpit()
    {
        if (cam3BasePoint is null) return;
        _cockpitRest = cam3BasePoint.Transform.LocalPosition;
        cam3BasePointPos2 = new Vector3(0, -13, 0);
        FitCockpitAboveBanner();
        cam3BasePoint.Transform.LocalPosition = cam3BasePointPos2;
    }

    // where the panel rests before the banner's room is added
    private Vector3 _cockpitRest;
    private int _cockpitScreenVersion = -1;

    /// <summary>
    /// Works out the raised panel's place above the banner for the present window: the banner keeps
    /// its height in pixels, so a shorter window needs a higher panel. Runs again after every resize.
    /// </summary>
    protected void FitCockpitAboveBanner()
    {
        if (cam3BasePoint is null) return;
        _cockpitScreenVersion = Screen.Version;
        var raise = cam3 is not null && ginfo is not null ? ginfo.pixTo3D(cam3, AndroidInfo.getAdSize() * 1.1f) : 0f;
        var wasUp = cam3BasePoint.Transform.LocalPosition == cam3BasePointPos;
        cam3BasePointPos = _cockpitRest + new Vector3(0, raise, 0);
        cam3BasePointLength = Vector3.Distance(cam3BasePointPos, cam3BasePointPos2);
        // a panel already up moves with it at once
        if (wasUp) cam3BasePoint.Transform.LocalPosition = cam3BasePointPos;
    }

    /// <summary>No finger down, no pinch, no stroke, no button request.</summary>
    protected void ResetTouchState()
    {
        isClick = isClickEnd = false;
        isPinch = 0;
        TouchStatus = 0;
        mousePosition = Vector3.Zero;
        isBtnMapMove = isBtnCarView = isBtnMenu = isBtnBack = isBtnZoomIn = isBtnZoomOut = false;
    }

    /// <summary>Every button hidden, the menu and the help closed.</summary>
    protected void HideButtonsAndWindows()
    {
        setBtnDisp(false, false, false, false, false, false, false);
        Show(cnvMenus, false);
        Show(cnvBtnMenuHelps, false);
    }
}
