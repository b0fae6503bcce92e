/*
 * Turns pointer input in the overhead view into roads, cars, houses and trees. Each frame,
 * OverheadFrame takes zoom and the car-view request first, then a pinch, or else a pan or stroke
 * sample while isClick is set, and last the release. A stroke is kept twice, as points in lm and
 * as the preview line in ll, and SampleStroke keeps the two in step. TouchStatus is 0 until the
 * first ground hit starts a stroke, and OverheadRelease puts it back to 0 for the next one.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The overhead view: zoom, pinch, pan, stroke drawing and what a release makes.
public sealed partial class Controller
{
    public void PushBtnMove() { isBtnMapMove = !isBtnMapMove; Snd?.PlaySound2_Button(); }
    public void PushBtnMove(int t) => PushBtnMove();

    public void PushBtnTouch(int t)
    {
        isBtnTouch = t;
        Snd?.PlaySound2_Button();
    }

    /// <summary>One overhead frame; true when it entered the car view and the frame ends here.</summary>
    private bool OverheadFrame()
    {
        OverheadZoomButtons();
        if (isBtnCarView)
        {
            // Cleared before the search, so a press made with no cars is used up rather than
            // retried each frame.
            isBtnCarView = false;
            touchCar = getNearCar();
            if (touchCar is not null)
            {
                Mode = ModeCarView;
                Mode2 = CarViewEntry;
                // Update returns on true, so cars do not move in this frame.
                return true;
            }
        }
        if (isPinch > 0) OverheadPinch(DropStroke);
        else if (isClick)
        {
            if (isBtnMapMove) OverheadPan();
            else SampleStroke();
        }
        if (isClickEnd) OverheadRelease();
        return false;
    }

    private void DropStroke()
    {
        ll?.SetPoints([]);
        lm?.TouchDestroy();
    }

    private bool GroundHit(Vector3 screen, out RaycastHit hit)
    {
        // The out value must be set even when a null camera skips the raycast.
        hit = default;
        return cam is not null && Scene.Physics.Raycast(cam.ScreenPointToRay(screen), float.PositiveInfinity, out hit, groundLayerMask);
    }

    private void SampleStroke()
    {
        if (lm is null || !GroundHit(mousePosition, out var hit)) return;
        var p = new Vector3(hit.Point.X, 0, hit.Point.Z);
        if (TouchStatus == 0)
        {
            lm.NewPoint(p);
            ll?.SetPoints([Lift(p)]);
            TouchStatus = 1;
            return;
        }
        if (!lm.AddPoint(p)) return;
        Snd?.PlaySound2_Doremi();
        if (ll is null) return;
        // The preview is matched to lm's count: with 3 points drawn and n = 5, two are added and
        // the fifth moves to the latest point; with n = 2, the tail is cut.
        var n = lm.getTouchCount();
        while (ll.Points.Count < n) ll.Points.Add(Lift(p));
        if (ll.Points.Count > n) ll.Points.RemoveRange(n, ll.Points.Count - n);
        if (n > 0) ll.Points[n - 1] = Lift(lm.getLatestTouchPoint());
        ll.Touch();
        var loop = lm.checkLoop();
        ll.StartColor = loop ? LoopStart : PreviewStart;
        ll.EndColor = loop ? LoopEnd : PreviewEnd;
    }

    // the preview floats a little above the road surface so it never flickers into it
    private static Vector3 Lift(Vector3 p) => p with { Y = 0.05f };

    private void OverheadRelease()
    {
        isClickEnd = false;
        // A release that ends a pinch makes nothing; otherwise a tap counts only when TouchEnd
        // returns false.
        if (isPinch >= 1) isPinch = 0;
        else if (lm is not null && lm.TouchEnd()) BuildRoad();
        else if (!isBtnMapMove || mousePosition == mousePositionBk) Tap();
        ll?.SetPoints([]);
        TouchStatus = 0;
    }

    private void BuildRoad()
    {
        var ld = lm!.ld;
        if (ld is null || ginfo is null) return;
        if (ginfo.pre_touchLineRenderer is { } trail)
            Scene.Instantiate(trail, Vector3.Zero, Quaternion.Identity).Get<particle_touchLineRenderer>()?.Init(ginfo, ld, ld.isLoop);
        MakeRoadHolder(preRoad, lm, ld, creRoad);
    }

    private void Tap()
    {
        if (!GroundHit(mousePosition, out var hit) || ginfo is null || lm is null) return;
        // A hit car wins over the isBtnTouch choice, so nothing is placed on it.
        if (hit.Object.Tag == "CarBody" && hit.Object.Get<Cars>() is { } tapped)
        {
            touchCar = tapped;
            Mode = ModeCarView;
            Mode2 = CarViewEntry;
            return;
        }
        switch (isBtnTouch)
        {
            case TapPlacesTree:
                objs.Add(ginfo.MakeObj_tree(lm, hit.Point));
                Snd?.PlaySound2_MakeTree();
                break;
            case TapPlacesHouse:
                objs.Add(ginfo.MakeObj_house(lm, hit.Point));
                Snd?.PlaySound2_MakeHouse();
                break;
            default:
                CallCar(hit.Point);
                break;
        }
    }

    private void CallCar(Vector3 at)
    {
        // At 30 cars, existing ones are called in turn: after index 29, carCallNo wraps to 0.
        if (cars.Count >= _MaxCars)
        {
            if (carCallNo >= cars.Count) carCallNo = 0;
            cars[carCallNo].PleaseCall(at);
            carCallNo++;
            if (carCallNo >= cars.Count) carCallNo = 0;
        }
        else if (NewCar(cars) is { } car)
        {
            car.Init(ginfo!, lm!, at);
            Show(btnCarView, true);
        }
        Snd?.PlaySound2_CallCar();
    }
}
