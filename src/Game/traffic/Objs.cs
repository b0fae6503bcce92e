using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A house or tree beside the roads. It settles onto the ground, then reacts to every car that
/// touches its trigger: a house hops and spins, a tree tips over and rights itself. One standing on
/// a road, or hit ten times already, is knocked away and removed once it leaves the field.
/// </summary>
public class Objs : Component
{
    public const int StatusMade = -1;
    public const int StatusSettling = 10;
    public const int StatusStanding = 20;
    public const int StatusHouseHop = 30;
    public const int StatusTreeTips = 40;
    public const int StatusTreeLies = 41;
    public const int StatusTreeRises = 42;
    public const int StatusFlying = 90;

    // sound numbers of the scene's effect player
    private const int SoundDestroy = 8;
    private const int SoundHouseHit = 9;
    private const int SoundTreeHit = 10;

    public float startY;
    public bool isTree;
    public gameInfo? ginfo;
    public int Status = StatusMade;
    public Quaternion baseQ = Quaternion.Identity;
    public Vector3 baseV;
    public Vector3 Vec;
    public int hp;
    public bool isOnRoad;
    public Vector3 hitpos;
    public float jumpTimeDeg;
    public Vector3 jumpVec;
    public float jumpRotate;
    public float jumpLen;

    public virtual void Init(gameInfo _ginfo)
    {
        ginfo = _ginfo;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, startY, p.Z);
        baseV = new Vector3(p.X, -0.01f, p.Z);
        baseQ = Transform.Rotation;
        isOnRoad = false;
        hp = 10;
        Status = StatusSettling;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Status is StatusHouseHop or StatusTreeTips or StatusTreeLies or StatusTreeRises or StatusFlying) return;
        isOnRoad = IsOverRoad();
        var hitter = other.Object.Transform.Position;
        if (isOnRoad || hp <= 0) endMyObj(hitter);
        else Jump(hitter);
    }

    // every collider a short ray straight down passes through, not only the first
    private bool IsOverRoad()
    {
        hitpos = Transform.Position + new Vector3(0, 0.1f, 0);
        foreach (var hit in Scene.Physics.RaycastAll(new Ray(hitpos, -Vector3.UnitY), 5f))
            if (hit.Object.Tag == "Road") return true;
        return false;
    }

    public void Jump(Vector3 v)
    {
        hp -= 1;
        jumpTimeDeg = 0;
        if (isTree)
        {
            var d = Transform.Position - v;
            d.Y = 0;
            var n = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
            // the horizontal axis at right angles to the push, about which the tree tips
            jumpVec = new Vector3(n.Z, 0, -n.X);
            ginfo?.snd?.PlaySound(SoundTreeHit);
            Status = StatusTreeTips;
            return;
        }
        jumpVec = Transform.Position;
        jumpRotate = Random.Range(5f, 20f);
        jumpLen = Random.Range(2.5f, 4f);
        ginfo?.snd?.PlaySound(SoundHouseHit);
        Status = StatusHouseHop;
    }

    /// <summary>Knocks the object away from the hitter at <paramref name="v"/>, slightly upward.</summary>
    public void endMyObj(Vector3 v)
    {
        var u = Transform.Position - v;
        u = u.LengthSquared() > 1e-12f ? Vector3.Normalize(u) : Vector3.Zero;
        // a hitter right on top leaves no sideways push; straight up would never leave the field
        if (u.X * u.X + u.Z * u.Z < 1e-8f)
            u = Vector3.Transform(Vector3.UnitZ, Angles.Yaw(Random.Range(0f, 360f)) * Transform.Rotation);
        Vec = Vector3.Normalize(new Vector3(u.X, 0.15f, u.Z));
        foreach (var c in Object.GetAll<Collider>()) c.Enabled = false;
        Status = StatusFlying;
        ginfo?.snd?.PlaySound(SoundDestroy);
    }

    public override void Update()
    {
        var dt = Time.Dt;
        switch (Status)
        {
            case StatusSettling: Settle(dt); break;
            case StatusHouseHop: HouseHop(dt); break;
            case StatusTreeTips: TreeTips(dt); break;
            case StatusTreeLies: TreeLies(dt); break;
            case StatusTreeRises: TreeRises(dt); break;
            case StatusFlying: Fly(dt); break;
        }
    }

    private void Settle(float dt)
    {
        var p = Transform.Position;
        var d = baseV - p;
        var len = d.Length();
        Transform.Position = len <= dt ? baseV : p + d / len * dt;
        if (Vector3.Distance(Transform.Position, baseV) <= 0.001f) Status = StatusStanding;
    }

    private void HouseHop(float dt)
    {
        jumpTimeDeg += 90f * dt;
        jumpVec.Y = baseV.Y + MathF.Sin(jumpTimeDeg * Angles.Deg2Rad) * jumpLen;
        Transform.Position = jumpVec;
        // spin per frame, as the hop was tuned
        Transform.Rotation = Angles.Yaw(jumpRotate) * Transform.Rotation;
        if (jumpTimeDeg < 180f) return;
        Rest();
    }

    private void TreeTips(float dt)
    {
        jumpTimeDeg += 90f * dt;
        Tilt(90f * dt);
        if (jumpTimeDeg < 90f) return;
        jumpTimeDeg = 0;
        Status = StatusTreeLies;
    }

    private void TreeLies(float dt)
    {
        jumpTimeDeg += dt;
        if (jumpTimeDeg < 1f) return;
        jumpTimeDeg = 90f;
        Status = StatusTreeRises;
    }

    private void TreeRises(float dt)
    {
        jumpTimeDeg -= 270f * dt;
        Tilt(-180f * dt);
        if (jumpTimeDeg > 0f) return;
        Rest();
    }

    // a positive angle about the axis right of the push moves the top away from the hitter
    private void Tilt(float degrees) =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(jumpVec, degrees * Angles.Deg2Rad) * Transform.Rotation;

    private void Rest()
    {
        Transform.Position = baseV;
        Transform.Rotation = baseQ;
        Status = StatusStanding;
    }

    private void Fly(float dt)
    {
        var p = Transform.Position + Vec * 30f * dt;
        Transform.Position = p;
        if (ginfo is null) return;
        if (p.X < -ginfo.gsWidthMax2 || p.X > ginfo.gsWidthMax2 || p.Z < -ginfo.gsHeightMax2 || p.Z > ginfo.gsHeightMax2)
        {
            Destroy(Object);
        }
    }
}
