using ToyDrive.Engine;

namespace ToyDrive.Game;

// The car view: entry, waiting, driving, the glide back, and the opening fly-around.
public sealed partial class Controller
{
    private void CarViewFrame()
    {
        BoomZoomButtons();
        CarViewButton();
        switch (Mode2)
        {
            case CarViewEntry:
                EnterCarView();
                break;
            case CarViewDriving:
                DriveStep();
                if (isBtnBack) StartReturnFlight();
                break;
            case CarViewReturn:
                if (ReturnFlightStep()) ArriveOverhead();
                break;
            case CarViewFlyAround:
                FlyAroundFrame();
                break;
        }
        CarViewRelease();
    }

    /// <summary>The menu's erase-all: every car and placed object goes; in the car view the glide back follows once the menu closes.</summary>
    public void PushMenuBtnEraseAll(int t)
    {
        foreach (var car in cars) Destroy(car.Object);
        foreach (var obj in objs) Destroy(obj);
        cars.Clear();
        objs.Clear();
        Show(btnCarView, false);
        if (Mode == ModeCarView)
        {
            DetachRig();
            setBtnDisp(false, false, false, false, false, false, false);
            isBtnBack = false;
            MoveOverheadToChase();
            CamSpeedMove = CamSpeedRoll = 4;
            Mode2 = CarViewReturn;
        }
        touchCar = null;
        Snd?.PlaySound2_Button();
    }

    /// <summary>The menu's erase-roads: every road line and road mesh goes; cars and placed objects stay.</summary>
    public void PushMenuBtnEraseRoad(int t)
    {
        lm?.allClear();
        creRoad?.allClear();
        Snd?.PlaySound2_Button();
    }
}
