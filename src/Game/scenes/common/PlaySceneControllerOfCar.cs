using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The play-scene controller of a scene whose cars are of type <typeparamref name="TCar"/>: the car
/// the cockpit drives, typed for the scene's own code, and the car view button that hands the view on.
/// </summary>
public abstract class PlaySceneController<TCar> : PlaySceneController where TCar : Component, IDrivenCar
{
    public TCar? touchCar;

    protected sealed override IDrivenCar? DrivenCar => touchCar;

    /// <summary>The cars the car view button steps through.</summary>
    protected abstract IReadOnlyList<TCar> CarList { get; }

    /// <summary>The car view button: the view goes on to the next car in the list, which stops the car that was viewed.</summary>
    protected void CarViewButton()
    {
        if (!isBtnCarView) return;
        isBtnCarView = false;
        var list = CarList;
        // nothing left to view (the field was emptied): stay with the current view
        if (list.Count == 0) return;
        DetachRig();
        ReleaseDrivenCar();
        BtnCarViewPos++;
        if (BtnCarViewPos >= list.Count || BtnCarViewPos < 0) BtnCarViewPos = 0;
        touchCar = list[BtnCarViewPos];
        camManR = Angles.Euler(25, 0, 0);
        AttachRig(touchCar);
        CamSpeedMove = CamSpeedRoll = 0;
    }
}
