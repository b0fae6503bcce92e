using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A car the cockpit drives: the chase rig rides on its object, the speed bar shows its speed, and
/// the handle and pedals reach it by these calls, once per frame while held. The flag calls
/// (<see cref="SetDriveHandle"/>, <see cref="SetDrive"/>, <see cref="MoveStop"/>, <see cref="EndDrive"/>)
/// matter only to a car that also drives by itself; by default they do nothing.
/// </summary>
public interface IDrivenCar
{
    SceneObject Object { get; }
    Transform Transform { get; }

    /// <summary>Current speed, world units per second (the speed bar's full scale is 20).</summary>
    float MoveSpeed { get; }

    /// <summary>Steers by the handle angle <paramref name="roll"/> in degrees, −170 to 170, positive turns left.</summary>
    void Handle(float roll);

    /// <summary>Lets the heading settle while the released handle springs back (<paramref name="rollPer"/> = |angle| / 170).</summary>
    void HandleBack(float rollPer);

    /// <summary>One frame of the accelerator.</summary>
    void Accel();

    /// <summary>One frame of the brake.</summary>
    void Brake();

    /// <summary>The child took the handle.</summary>
    void SetDriveHandle() { }

    /// <summary>The child pressed a pedal.</summary>
    void SetDrive() { }

    /// <summary>The car stops where it is (the cockpit is leaving it or just took it over).</summary>
    void MoveStop() { }

    /// <summary>The child lets go of the car: it drives by itself again.</summary>
    void EndDrive() { }
}
