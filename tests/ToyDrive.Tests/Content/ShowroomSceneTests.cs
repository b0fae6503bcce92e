/*
 * Runs the showroom scene without a window, tapping through its tour and checking which meshes and
 * textures the scene holds, and checks separately that a Turntable's speed does not depend on the
 * frame time.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class ShowroomSceneTests
{
    [Fact]
    public void Showroom_BuiltHeadlessAndToured_ShowsEveryCarWithNoErrors()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.LoadSceneNow(ShowroomScene.Name);
        host.RunSeconds(1f);
        var tour = host.Scene.FindComponent<ShowroomTour>()!;
        // The starting stop counts too, so twelve taps can give at most thirteen different stops.
        var stops = new HashSet<int> { tour.Stop };
        for (var i = 0; i < 12; i++)
        {
            host.Tap(new Vector2(640, 360));
            stops.Add(tour.Stop);
        }
        host.ThrowIfErrors();
        // More stops than views are needed, so a tour that only went round its views would fail.
        Assert.True(stops.Count > tour.Views.Count, "a tap did not move the tour on");
        var meshes = host.Scene.Components.OfType<MeshView>().Select(v => v.Mesh).ToHashSet();
        // each model in one draw, as the games draw it
        for (var i = 0; i < ToyModels.CarCount; i++) Assert.Contains(ToyModels.Car(i).Joined.Near, meshes);
        Assert.Contains(ToyModels.House(0).Joined.Near, meshes);
        Assert.Contains(ToyModels.Tree(0).Joined.Near, meshes);
        Assert.Contains(ToyModels.LaughingBall().Joined.Near, meshes);
        // the sheets' pictures are held from the start, so the window uploads them with the scene
        var held = new HashSet<Texture>();
        host.Scene.CollectHeld(new HashSet<Mesh>(), held);
        Assert.All(tour.Sheets.SelectMany(sheet => sheet), picture => Assert.Contains(picture, held));
    }

    [Fact]
    public void Turntable_TurnsAtItsSpeedWhateverTheFrameRate()
    {
        // Each call spins a fresh object in its own host for one second, so only the frame time
        // differs.
        float Heading(float frame)
        {
            var host = new HeadlessHost(new SceneRegistry()) { FrameTime = frame };
            var obj = host.Scene.CreateObject("spin");
            obj.Add<Turntable>().Speed = 30f;
            host.RunSeconds(1f);
            return obj.Transform.EulerAngles.Y;
        }
        // Precision 0 compares the headings rounded to whole degrees.
        Assert.Equal(Heading(1f / 60f), Heading(1f / 20f), 0);
        // At 30 degrees a second a 1/60 s frame turns 0.5 degrees, so the range allows two frames
        // too few or three too many.
        Assert.InRange(Heading(1f / 60f), 29f, 31.5f);
    }
}
