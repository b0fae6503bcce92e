/*
 * Checks the toy blocks of a tower through standing, being knocked down by a car and gliding home.
 * Column stacks blocks in a ToyRoomKit room and ties each to a Tower, which stands in for the
 * room's controller. A car's touch makes a block report a crash to the Tower, and the Tower
 * answers by releasing all its blocks to physics. PleaseFirstMove then starts the glide home, and
 * EndOfFirstMove ends it and gives the blocks back to physics.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Toys;

public class TowerTests
{
    /// <summary>The tower's owner as the room's controller is to it: a crash hands every block to physics.</summary>
    private sealed class Tower : ITumikiTower
    {
        public List<Objs6_tmk> Blocks { get; } = new();
        public int Crashes { get; private set; }

        /// <summary>
        /// Every block is released, not just the one that was hit, so blocks above do not hang in
        /// the air or carry on gliding.
        /// </summary>
        public void sendTumikiCRush()
        {
            Crashes++;
            foreach (var b in Blocks) b.EndOfFirstMove();
        }
    }

    // a column of blocks at x = 5, z = 5, one above the other
    private static (ToyRoomKit Kit, Tower Tower) Column(int height)
    {
        var k = new ToyRoomKit();
        var tower = new Tower();
        var templates = Game6Templates.Blocks();
        for (var h = 0; h < height; h++)
        {
            // The block is placed by its underside: h = 2 puts it at y = 2, and its home centre
            // fstV is then at y = 2.5. Templates repeat when the column is higher than their
            // number.
            var b = k.Place(templates[h % templates.Length], new Vector3(5, h, 5)).Get<Objs6_tmk>()!;
            b.Init(tower, k.Info);
            tower.Blocks.Add(b);
        }
        return (k, tower);
    }

    [Fact]
    public void Blocks_StandOnTheFloorInTheirOwnColoursAndTheColumnKeepsStanding()
    {
        var (k, tower) = Column(6);
        k.Host.RunSeconds(3f);
        for (var h = 0; h < 6; h++)
        {
            var b = tower.Blocks[h];
            Assert.Equal(new Vector3(5, h + 0.5f, 5), b.fstV);
            // Physics may let the column sink or shift slightly while it settles, so the pose is
            // compared with a tolerance, unlike the stored home.
            Assert.True(Vector3.Distance(b.fstV, b.Transform.Position) < 0.04f, $"block {h} at {b.Transform.Position}");
            Assert.Contains(b.colour!, b.mats);
            // one draw of the block's own look, near and far, painted in the colour it picked
            Assert.Contains(b.colour!.Color, b.view!.Mesh!.Colors!);
            Assert.Contains(b.colour.Color, b.view.FarMesh!.Colors!);
        }
        Assert.True(tower.Blocks.Select(b => b.colour).Distinct().Count() > 1);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void Touch_DropsTheTowerKicksTheBlockAndTheGlideHomeRestoresEveryPoseExactly()
    {
        var (k, tower) = Column(4);
        k.Host.RunSeconds(1f);
        var car = k.ParkedCar();
        // This must come before the touch: it empties channel 2 and leaves clip 11 as the only toy
        // sound, so the single shot counted later can only be that clip.
        k.OnlyToySound(11);
        k.Touch(car, new Vector3(3.6f, 0, 5));
        // the car reaches the two lowest blocks
        Assert.Equal(2, tower.Crashes);
        Assert.Equal(1, k.Channel2Shots);
        // The car stands at x = 3.6 and the column at x = 5, so a kick away from the car points
        // along +x.
        Assert.True(tower.Blocks[0].Vec.X > 0);
        k.Leave(car);
        k.Host.RunSeconds(3f);
        // Proves that the tower really fell; otherwise the check of the way home would pass
        // without any movement.
        Assert.Contains(tower.Blocks, b => Vector3.Distance(b.fstV, b.Transform.Position) > 0.5f);
        foreach (var b in tower.Blocks) b.PleaseFirstMove();
        Assert.All(tower.Blocks, b => Assert.True(b.Object.Get<Rigidbody>()!.IsKinematic));
        // the glide takes three tenths of the way each tenth of a second: home within 4 s
        k.Host.RunSeconds(4f);
        Assert.All(tower.Blocks, b =>
        {
            Assert.True(Vector3.Distance(b.fstV, b.Transform.Position) < 1e-3f, $"block at {b.Transform.Position}, home {b.fstV}");
            // A quaternion and its negative describe the same rotation, so the sign of the dot
            // product is ignored.
            Assert.True(MathF.Abs(Quaternion.Dot(b.fstQ, b.Transform.Rotation)) > 0.99999f);
        });
        foreach (var b in tower.Blocks) b.EndOfFirstMove();
        k.Host.RunSeconds(2f);
        Assert.All(tower.Blocks, b => Assert.True(Vector3.Distance(b.fstV, b.Transform.Position) < 0.06f));
    }

    [Fact]
    public void Touch_DuringTheGlideHome_DropsEveryBlockUnderPhysicsAtOnce()
    {
        var (k, tower) = Column(5);
        k.Host.RunSeconds(1f);
        var car = k.ParkedCar();
        k.Touch(car, new Vector3(3.6f, 0, 5));
        k.Leave(car);
        k.Host.RunSeconds(2f);
        foreach (var b in tower.Blocks) b.PleaseFirstMove();
        k.Host.RunSeconds(2f);
        // Confirms that the glide is still under way, since the second touch is meant to interrupt
        // it.
        Assert.All(tower.Blocks, b => Assert.Equal(Objs6_tmk.StatusGliding, b.Status));
        // The first touch has already raised the count, so only a rise from here shows a new
        // crash.
        var before = tower.Crashes;
        k.Touch(car, new Vector3(3.6f, 0, 5));
        Assert.True(tower.Crashes > before);
        Assert.All(tower.Blocks, b =>
        {
            Assert.Equal(Objs6_tmk.StatusReady, b.Status);
            Assert.False(b.Object.Get<Rigidbody>()!.IsKinematic);
        });
    }

    [Fact]
    public void Touch_BeforeInit_DropsNothing()
    {
        var k = new ToyRoomKit();
        var tower = new Tower();
        // Init is left out on purpose: it hands the block its tower and game context, and until
        // then a touch must leave the kick Vec at zero.
        var b = k.Place(Game6Templates.Blocks()[0], new Vector3(5, 0, 5)).Get<Objs6_tmk>()!;
        tower.Blocks.Add(b);
        k.Host.RunSeconds(0.5f);
        k.Touch(k.ParkedCar(), new Vector3(3.6f, 0, 5));
        Assert.Equal(0, tower.Crashes);
        Assert.Equal(Vector3.Zero, b.Vec);
    }
}
