using System.Collections;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Brings the toy room to one of its sights for a look at it: skips the opening, then drives the
/// player car into the surprise box, the cannon or the block tower, or parks it by the water pistol.
/// Added by the scene builder when asked for by a scene option; a child's game never has it.
/// </summary>
public sealed class Game6Show : Component
{
    public const string Box = "box";
    public const string Cannon = "cannon";
    public const string Water = "water";
    public const string Tower = "tower";
    public static readonly string[] Sights = [Box, Cannon, Water, Tower];

    public string sight = Box;

    public override void Start()
    {
        if (Scene.FindComponent<Controller6>() is { } c) StartRoutine(Play(c));
    }

    private IEnumerator Play(Controller6 c)
    {
        // a tap skips the opening, as a child's would
        c.StartWait = 0;
        c.isClick = true;
        yield return NextFrame;
        c.isClick = false;
        c.isClickEnd = true;
        while (c.Mode2 != Controller6.ModeDriving) yield return NextFrame;
        yield return NextFrame;
        if (c.touchCar is not { } car || Target() is not { } toy) yield break;
        var at = toy.Transform.Position;
        // the car starts on the room's middle side of the toy; the pistol needs it near, the others are driven into
        var inward = new Vector3(-at.X, 0, -at.Z);
        inward = inward.LengthSquared() > 1e-6f ? Vector3.Normalize(inward) : Vector3.UnitX;
        var start = at + inward * (sight == Water ? 6f : 5f);
        car.Transform.Position = start with { Y = 0 };
        car.DirectionVec = -inward;
        car.setBoundVec();
        car.isStandBy = true;
        car.MoveSpeed = sight == Water ? 0f : 5f;
    }

    private Component? Target() => sight switch
    {
        Cannon => Scene.FindComponent<Objs6_houdai>(),
        Water => Scene.FindComponent<Objs6_water>(),
        Tower => Scene.FindComponent<Objs6_tmk>(),
        _ => Scene.FindComponent<Objs6_bkr>(),
    };
}
