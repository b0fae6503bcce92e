/*
 * Takes a surprise box through its cycle: a car's touch starts the lid opening, the box lets out
 * one of four surprises, and the lid shuts again before the box is ready for the next touch. Each
 * test builds its own room with Room and starts the cycle with Open; where the clone matters,
 * Surprise steps past the opening and reads its name. TypePos selects the surprise, so a test that
 * needs a later one sets it before Open.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Toys;

public class SurpriseBoxTests
{
    private static (ToyRoomKit Kit, Objs6_bkr Box, Cars6 Car) Room()
    {
        var k = new ToyRoomKit();
        var box = k.Place(Game6Templates.SurpriseBoxes()[0], new Vector3(5, 0, 5)).Get<Objs6_bkr>()!;
        // Init must come before the first touch, since an uninitialised toy ignores cars. The half
        // second afterwards lets the box settle, so later positions are read from a box at rest.
        box.Init(k.Info);
        k.Host.RunSeconds(0.5f);
        return (k, box, k.ParkedCar());
    }

    // the car comes from the west, a little into the box's side
    private static void Open(ToyRoomKit k, Objs6_bkr box, Cars6 car)
    {
        // Moving the car off first makes the next touch a new contact, which matters when a test
        // opens the box repeatedly. The box's position is read afresh because an earlier kick may
        // have moved it.
        k.Leave(car);
        k.Touch(car, box.Transform.Position with { Y = 0 } - new Vector3(2.3f, 0, 0));
        Assert.Equal(Objs6_bkr.StatusOpening, box.Status);
    }

    /// <summary>Runs until the box has let out its surprise; the name of what it cloned.</summary>
    private static string Surprise(ToyRoomKit k, Objs6_bkr box)
    {
        // The lid needs about half a second, so the limit of 1 s leaves room to spare. One more
        // frame runs before ugo is read, and ugo must be set by then.
        Assert.True(k.Host.RunUntil(() => box.Status != Objs6_bkr.StatusOpening, 1f));
        k.Host.Frame();
        return box.ugo!.Name;
    }

    [Fact]
    public void Openings_BringFireworksConfettiWaterAndTheClownInTurnThenFireworksAgain()
    {
        var (k, box, car) = Room();
        var seen = new List<string>();
        // Five openings over four surprises show the wrap: TypePos goes 0, 1, 2, 3, 0 and ends at
        // 1, the value checked below.
        for (var i = 0; i < 5; i++)
        {
            Open(k, box, car);
            seen.Add(Surprise(k, box));
            Assert.True(k.Host.RunUntil(() => box.Status == Objs6_bkr.StatusReady, 12f), $"opening {i + 1} never closed");
            Assert.Null(box.ugo);
        }
        Assert.Equal(["fireworks", "confetti", "fountain", "clown", "fireworks"], seen);
        Assert.Equal(1, box.TypePos);
        // The "or" parts all belong to the name pattern, so the IsDestroyed test covers the four
        // names alike and a destroyed object still listed in the scene does not fail the check.
        Assert.DoesNotContain(k.Host.Scene.Objects, o => !o.IsDestroyed && o.Name is "fireworks" or "confetti" or "fountain" or "clown");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Lid_OpensInHalfASecondAndClosesInAQuarter_ThenEveryFlapIsBackShut()
    {
        var (k, box, car) = Room();
        Open(k, box, car);
        var frames = 0;
        while (box.Status == Objs6_bkr.StatusOpening) { k.Host.Frame(); frames++; }
        // two frames passed in the touch; 190° at 380° per second
        Assert.InRange(frames + 1, 29, 31);
        // The angle grows in frame steps of about 6.3° (380 / 60), so it is tested for having
        // reached 190 and not for equality.
        Assert.True(box.deg >= 190f);
        // open: the north flap's picture leans out past the box's north side
        Assert.True(box.ObjN!.Transform.Find("lid")!.Position.Z > box.Transform.Position.Z + 1.2f);
        Assert.True(k.Host.RunUntil(() => box.Status == Objs6_bkr.StatusClosing, 12f));
        frames = 0;
        while (box.Status == Objs6_bkr.StatusClosing) { k.Host.Frame(); frames++; }
        // A quarter of a second is 15 frames, with one frame of slack either way; the lid shuts
        // about twice as fast as it opens.
        Assert.InRange(frames, 14, 16);
        foreach (var flap in new[] { box.ObjN!, box.ObjE!, box.ObjS!, box.ObjW! })
        {
            // Exact equality is intended: the flaps must end in their starting pose itself, as
            // small leftovers from turning would otherwise add up over many openings.
            Assert.Equal(Vector3.Zero, flap.Transform.LocalPosition);
            Assert.Equal(Quaternion.Identity, flap.Transform.LocalRotation);
        }
    }

    [Fact]
    public void Lid_HalfOpen_EveryFlapStandsUpOnItsHinge()
    {
        var (k, box, car) = Room();
        Open(k, box, car);
        // The wait ends on the first frame at or past 90°, so the flaps can be some degrees beyond
        // upright. The 0.5 allowed sideways below takes that in.
        Assert.True(k.Host.RunUntil(() => box.deg >= 90f, 1f));
        var top = box.Transform.Position.Y + 1.4f * Game6Templates.BoxScale;
        foreach (var (flap, hinge) in new[] { (box.ObjN!, box.openN!), (box.ObjE!, box.openE!), (box.ObjS!, box.openS!), (box.ObjW!, box.openW!) })
        {
            var lid = flap.Transform.Find("lid")!;
            // the flap's tip, 0.8 toward the middle of the lid when closed, now points up from the hinge
            var tip = lid.TransformPoint(new Vector3(0, 0, -0.8f));
            // The height check fails for a flap that lies flat or turns downward; the sideways
            // check fails for one that turns about a point away from its hinge.
            Assert.True(tip.Y > top + 1f, $"{flap.Name} tip at {tip}");
            Assert.True(new Vector2(tip.X - hinge.Transform.Position.X, tip.Z - hinge.Transform.Position.Z).Length() < 0.5f, $"{flap.Name} tip at {tip}");
        }
    }

    [Fact]
    public void TouchWhileOpen_KicksTheBoxWithItsSoundButTheSurpriseGoesOn()
    {
        var (k, box, car) = Room();
        Open(k, box, car);
        Assert.Equal("fireworks", Surprise(k, box));
        var status = box.Status;
        var fireworks = box.ugo;
        // With only clip 2 left and Vec set back to zero, the single shot and the new kick below
        // can come only from the second touch.
        k.OnlyToySound(2);
        box.Vec = Vector3.Zero;
        k.Leave(car);
        k.Touch(car, box.Transform.Position with { Y = 0 } - new Vector3(2.3f, 0, 0));
        Assert.NotEqual(Vector3.Zero, box.Vec);
        Assert.Equal(1, k.Channel2Shots);
        Assert.Equal(status, box.Status);
        Assert.Same(fireworks, box.ugo);
        // TypePos moved from 0 to 1 at the first opening; a touch during the show must not use up
        // another turn.
        Assert.Equal(1, box.TypePos);
    }

    [Fact]
    public void Fireworks_EmitFiveSecondsFadeThreeAndFollowTheBox()
    {
        var (k, box, car) = Room();
        Open(k, box, car);
        Surprise(k, box);
        var fx = box.ugo!;
        var sparks = fx.GetAllInChildren<ParticleEffect>();
        // The two runs straddle the five-second mark: still emitting at about 4.8 s, stopped at
        // about 5.2 s. The last wait ends near 8.4 s, just past 5 + 3.
        k.Host.RunSeconds(4.8f);
        Assert.Contains(sparks, p => p.IsEmitting);
        Assert.True(sparks.Sum(p => p.Particles.Count) > 20);
        box.Transform.Position += new Vector3(1, 0, 0);
        k.Host.RunSeconds(0.4f);
        Assert.DoesNotContain(sparks, p => p.IsEmitting);
        Assert.Equal(box.Transform.Position, fx.Transform.Position);
        Assert.False(fx.IsDestroyed);
        Assert.True(k.Host.RunUntil(() => fx.IsDestroyed, 3.2f));
    }

    [Fact]
    public void BoxTakenAway_WhileTheFountainRuns_TakesTheFountainWithIt()
    {
        var (k, box, car) = Room();
        box.TypePos = 2;
        Open(k, box, car);
        Assert.Equal("fountain", Surprise(k, box));
        var fx = box.ugo!;
        k.Host.Scene.Destroy(box.Object);
        k.Host.Frame();
        Assert.True(fx.IsDestroyed);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Clown_GrowsOutOfTheBoxTurnsToTheCarSwaysAndShrinksAway()
    {
        var (k, box, car) = Room();
        box.TypePos = 3;
        Open(k, box, car);
        Assert.Equal("clown", Surprise(k, box));
        var clown = box.ugo!;
        Assert.True(clown.Transform.LocalScale.X < 0.1f);
        Assert.True(k.Host.RunUntil(() => box.Status == Objs6_bkr.StatusClownShows, 1.1f), "never grew to full size");
        // Growth goes in frame steps, so the last one may pass 1 slightly; at about one unit a
        // second a step is 1/60, or 0.017, which fits under 1.02.
        Assert.InRange(clown.Transform.LocalScale.X, 1f, 1.02f);
        var toCar = car.Transform.Position - clown.Transform.Position;
        // Both directions are flattened because only the turn about the vertical counts. A dot
        // product above 0.99 means the clown faces within about 8° of the car.
        Assert.True(Vector3.Dot(Vector3.Normalize(toCar with { Y = 0 }), Vector3.Normalize(clown.Transform.Forward with { Y = 0 })) > 0.99f);
        var rolls = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            k.Host.Frame();
            var r = clown.Transform.EulerAngles.Z;
            // Angles above 180 become negative, so 330 counts as -30 and Max and Min give the sway
            // to either side.
            rolls.Add(r > 180 ? r - 360 : r);
        }
        Assert.InRange(rolls.Max(), 30f, 33.01f);
        Assert.InRange(rolls.Min(), -33.01f, -30f);
        Assert.True(k.Host.RunUntil(() => clown.IsDestroyed, 4f), "never went back in");
        Assert.True(k.Host.RunUntil(() => box.Status == Objs6_bkr.StatusReady, 1f));
    }
}
