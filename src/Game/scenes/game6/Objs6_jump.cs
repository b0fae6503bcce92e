/*
 * A touch from a car only sets the state and makes the car jump; all motion of the board happens
 * in Update, which runs one state per frame. Before Init the state is StatusMade, so touches are
 * ignored and Update does nothing. Only the height changes: uV holds the working position and posV
 * the resting one. A full cycle takes about 4.7 seconds: 0.2 rising, 1.2 wobbling, 0.2 holding,
 * 0.1 falling and 3 resting.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A jump board: a car that touches it while it is ready hops high in place, while the board rises
/// under it, wobbles, comes down and rests for 3 seconds before it is ready again.
/// </summary>
public class Objs6_jump : Component
{
    public const int StatusMade = -1;
    public const int StatusReady = 10;
    public const int StatusStart = 20;
    public const int StatusRising = 21;
    public const int StatusWobbling = 22;
    public const int StatusHolding = 23;
    public const int StatusFalling = 24;
    public const int StatusResting = 25;

    public const float _maxDeg = 720f;
    public const float _addDeg = 600f;

    public gameInfo? ginfo;
    public int Status = StatusMade;
    public Vector3 posV;
    public Vector3 uV;
    /// <summary>
    /// Shared by the holding and resting states, so it is zeroed on entry to each.
    /// </summary>
    public float tm;
    public float deg;

    public void Init(gameInfo context)
    {
        ginfo = context;
        // The board returns to this position after every cycle, so it must be in place before Init
        // runs.
        posV = uV = Transform.Position;
        Status = StatusReady;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Status != StatusReady || ToyTouch.Car(other) is not { } car) return;
        Status = StatusStart;
        car.Jumping2();
        ginfo?.snd?.PlaySoundG3(Sounds6.JumpBoard);
    }

    public override void Update()
    {
        var dt = Time.Dt;
        switch (Status)
        {
            case StatusStart:
                uV = posV;
                Status = StatusRising;
                break;
            case StatusRising:
                uV.Y += 5f * dt;
                if (uV.Y > posV.Y + 1f)
                {
                    // Clamped because a long frame can overshoot; the wobble starts from exactly
                    // this height.
                    uV.Y = posV.Y + 1f;
                    deg = 0;
                    Status = StatusWobbling;
                }
                Transform.Position = uV;
                break;
            // At 90° the dip is 0.5 * 630 / 720, about 0.44; at 270° it is about 0.31.
            case StatusWobbling:
                // a dip that springs back, smaller each time, gone at 720°
                uV.Y = posV.Y + 1f - 0.5f * MathF.Abs(MathF.Sin(deg * Angles.Deg2Rad)) * (_maxDeg - deg) / _maxDeg;
                Transform.Position = uV;
                deg += dt * _addDeg;
                if (deg >= _maxDeg)
                {
                    tm = 0;
                    Status = StatusHolding;
                }
                break;
            case StatusHolding:
                tm += dt;
                if (tm >= 0.2f) Status = StatusFalling;
                break;
            case StatusFalling:
                uV.Y -= 10f * dt;
                if (uV.Y < posV.Y)
                {
                    uV.Y = posV.Y;
                    tm = 0;
                    Status = StatusResting;
                }
                Transform.Position = uV;
                break;
            case StatusResting:
                tm += dt;
                if (tm >= 3f) Status = StatusReady;
                break;
        }
    }
}
