using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// How a car ends: knocked into the air, falling off the road, rolling out at the goal; and the
// slow-down of crowding chasers.
public sealed partial class Cars3
{
    /// <summary>Phase of the jump, degrees: up 3, back down, and 3 below the start at 270.</summary>
    public float jumpTimeDeg;
    public Vector3 jumpVec;
    public Vector3 jumpVecBk;
    /// <summary>Yaw spin of the jump, degrees per frame.</summary>
    public float jumpRotate;

    /// <summary>Knocked into the air by the player car: the car flies up for 3 s and ends.</summary>
    public void Jumping()
    {
        jumpTimeDeg = 0;
        jumpVec = jumpVecBk = Transform.Position;
        jumpRotate = Random.Range(6f, 12f);
        isJumping = true;
        ginfo?.snd?.PlaySound2_CarHit();
    }

    /// <summary>The player car caught by a chaser: the same jump.</summary>
    public void JumpingPlayer() => Jumping();

    /// <summary>Two chasers overlap: this one slows to 0.9 of its speed.</summary>
    public void Gensoku() => MoveSpeed *= 0.9f;

    /// <summary>Off the road: the collider turns solid and gravity comes on, so the physics drops the car.</summary>
    public void FallDownPlayer()
    {
        var body = Object.Get<Collider>() ?? Object.GetInChildren<Collider>();
        if (body is not null) body.IsTrigger = false;
        var rb = Object.Get<Rigidbody>();
        if (rb is not null) rb.UseGravity = true;
        fallDownTime = 3f;
        isFallDown = true;
        ginfo?.snd?.PlaySound2_ObjDestroy();
    }

    /// <summary>On the goal: the car coasts to a stop within a second.</summary>
    public void GoalPlayer()
    {
        fallDownTime = 1f;
        isFallDownGoal = true;
    }

    private void JumpStep()
    {
        jumpTimeDeg += 90f * Time.Dt;
        jumpVec.Y = jumpVecBk.Y + 3f * MathF.Sin(jumpTimeDeg * Angles.Deg2Rad);
        Transform.Position = jumpVec;
        // spin and roll per frame, as the jump was tuned
        Transform.Rotate(0f, jumpRotate, 6f);
        if (jumpTimeDeg >= 270f) isEnd = true;
    }
}
