using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Scene controller of "game4", the police chase: the child drives a toy car away from 18 police
/// cars that stand in a ring round it at the start and then hunt it. The first police car to touch it
/// knocks it into the air; when its jump is over the ending window offers a retry or the title.
/// </summary>
public sealed partial class Controller4 : FreeSteeringController
{
    /// <summary>Police cars of one play.</summary>
    public const int ChaserCount = 18;
    /// <summary>Radius of the ring of police cars round the player car at the start.</summary>
    public const float RingRadius = 10f;
    /// <summary>Bearing of the first police car, degrees from +x; the ring runs on from there.</summary>
    public const float RingStart = 115f;
    /// <summary>Bearing step between police cars: 310° spread over 17 steps, leaving 50° free ahead of the player car.</summary>
    public const float RingStep = 310f / 17f;

    // close behind the car among the police cars, once round in 7 s, then back to 16 behind
    private static readonly FlyAroundPlan Plan = new(
        StartPitch: 15f, StartBoom: -3f,
        HoldTime: 1.0f,
        OrbitTime: 7.0f, OrbitBoomRate: 0f, OrbitPitchRate: 0f, OrbitYawRate: 360f / 7f,
        CloseTime: 1.5f, CloseBoomRate: -26f / 3f, ClosePitchRate: 10f / 3f,
        EndPitch: 20f, EndBoom: -16f);

    // while driving the chase camera looks at a point under the car, tipping the view down onto the field round it
    private static readonly Vector3 LookBelow = new(0, -1, 0);
    private static readonly Vector3 LookAbove = new(0, 1, 0);

    /// <summary>The lamp's steady state, handed to every police car.</summary>
    public Material? matPoliceRamp1;
    /// <summary>The lamp's second blink state, handed to every police car.</summary>
    public Material? matPoliceRamp2;
    /// <summary>Inner index of the police car pair test (working value).</summary>
    public int uj;

    protected override FlyAroundPlan Flight => Plan;
    protected override string FirstHelpKey => "StartUpFirst04";
    protected override Vector3 ChaseLookOffset => Mode2 == ModeDriving ? LookBelow : LookAbove;

    // the ending window opens through the ending wait, so only the menu and help freeze the frame
    protected override bool IsFrozen => isBtnMenu;

    /// <summary>A random toy car (never the police car) at the origin, and the ring of police cars with its gap straight ahead.</summary>
    protected override void SetUpPlay()
    {
        touchCar = NewCar(DrawNonPoliceTemplate());
        if (ginfo is null) return;
        touchCar?.InitPlayer(ginfo);
        for (var no = 0; no < ChaserCount; no++)
        {
            var b = (RingStart + no * RingStep) * Angles.Deg2Rad;
            var at = new Vector3(RingRadius * MathF.Cos(b), 0, RingRadius * MathF.Sin(b));
            NewCar(PoliceTemplate)?.InitChaser(ginfo, no, ChaserCount, at, matPoliceRamp1, matPoliceRamp2);
        }
    }

    /// <summary>Caught: the player car's jump runs alone, and when it is over the ending window opens.</summary>
    protected override void EndingWait()
    {
        if (touchCar is null) return;
        touchCar.Move(touchCar.Transform.Position, touchCar.DirectionVec);
        if (isBtnEnding || !touchCar.isEnd) return;
        isBtnEnding = true;
        ShowEnding(cnvEnding, 0);
    }
}
