/*
 * Checks which mesh each traffic car draws at which distance in the two road games. The first test
 * compares every car's view with the shared model of the same name, then looks for those meshes
 * among what the scene holds and preloads. The second rides a car and asks each view, frame by
 * frame, which look it takes from the camera's position.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Game.Content;
using ToyDrive.Tests.Scenes.Game1;
using ToyDrive.Tests.Scenes.Game2;

namespace ToyDrive.Tests.Scenes;

/// <summary>The traffic of the road games draws one slot a car: its full look up close, the lean one farther off, then the middle one, the coarse one from high above where lighter.</summary>
public class TrafficCarLooksTests
{
    [Fact]
    public void RoadGames_EveryCar_DrawsOneSlot_NearLeanMiddleAndCoarse_AllHeldWithTheScene()
    {
        var game1 = new Game1Kit().ToOverhead();
        var town = Game2Kit.Start(layout: 2);
        town.Host.RunSeconds(1f);
        foreach (var (host, cars) in new[] { (game1.Host, game1.C.cars), (town.Host, town.Ctrl.cars) })
        {
            // An empty list would skip the loop below and pass without checking a car.
            Assert.NotEmpty(cars);
            var held = new HashSet<Mesh>();
            host.Scene.CollectHeld(held, new HashSet<Texture>());
            foreach (var car in cars)
            {
                var view = car.Object.GetInChildren<MeshView>()!;
                var model = Model(car.Object.Name);
                Assert.Equal([PaintJoin.Joined], view.Materials);
                // Same compares references, so a car with its own copy of an equal mesh fails.
                Assert.Same(model.Joined.Near, view.Mesh);
                Assert.Same(model.JoinedLean(), view.LeanMesh);
                Assert.Same(model.Joined.Middle, view.MiddleMesh);
                // past the overhead camera's usual heights, the lighter of the coarse and middle looks
                Assert.Same(model.Joined.Far.Vertices.Length < model.Joined.Middle.Vertices.Length ? model.Joined.Far : model.Joined.Middle, view.FarMesh);
                // The distances must strictly rise, or one of the looks would have no range in
                // which it is drawn.
                Assert.True(view.LeanDistance < view.MiddleDistance && view.MiddleDistance < view.FarDistance);
                Assert.Equal(PlayTemplates.Traffic.MiddleDistance, view.MiddleDistance);
                Assert.Equal(PlayTemplates.FarDistance, view.FarDistance);
                Assert.Contains(view.LeanMesh!, held);
                Assert.Contains(view.MiddleMesh!, held);
                Assert.Contains(view.FarMesh!, held);
            }
            // every template's looks go up with the scene, so the first car of a kind never waits
            for (var i = 0; i < ToyModels.CarCount; i++)
            {
                Assert.Contains(ToyModels.Car(i).Joined.Near, host.Scene.Preloads.Meshes);
                Assert.Contains(ToyModels.Car(i).JoinedLean(), host.Scene.Preloads.Meshes);
                Assert.Contains(ToyModels.Car(i).Joined.Middle, host.Scene.Preloads.Meshes);
                Assert.Contains(PlayTemplates.Traffic.Simpler(ToyModels.Car(i)), host.Scene.Preloads.Meshes);
            }
            host.ThrowIfErrors();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RiddenCar_StaysInItsFullLook_WhileCarsFartherOffGoLeanThenMiddle(int layout)
    {
        var kit = Game2Kit.Start(layout);
        // The tap has to land on a car to start the ride, which the mode check confirms.
        kit.Host.Tap(new Vector2(640, 500));
        Assert.Equal(Controller2.ModeDriving, kit.Ctrl.Mode2);
        var camera = kit.Ctrl.cam2!.Transform;
        var (lean, middle) = (0, 0);
        for (var frame = 0; frame < 240; frame++)
        {
            kit.Host.Frame();
            foreach (var car in kit.Ctrl.cars)
            {
                var view = car.Object.GetInChildren<MeshView>()!;
                var (min, max) = view.Mesh!.Bounds;
                var centre = view.Transform.TransformPoint((min + max) / 2);
                // LookFrom takes the squared distance, so a car 20 units away passes 400; it is
                // measured from the middle of the mesh's bounds in world space, not from the
                // object's origin.
                var look = view.LookFrom(Vector3.DistanceSquared(centre, camera.Position));
                // The ridden car must be in its full look on every frame, while the others are
                // only counted.
                if (car == kit.Ctrl.touchCar) Assert.Equal(ViewLook.Near, look);
                else if (look == ViewLook.Lean) lean++;
                else if (look == ViewLook.Middle) middle++;
            }
        }
        // The counts prove that cars really reached both ranges; otherwise the loop could pass
        // with every car up close.
        Assert.True(lean > 0, "no car was ever far enough to go lean");
        Assert.True(middle > 0, "no car was ever far enough to take the middle look");
        kit.Host.ThrowIfErrors();
    }

    /// <summary>
    /// Finds a car's model by its object's name; Single throws when no model, or more than one, has
    /// that name.
    /// </summary>
    private static Model Model(string name) =>
        Enumerable.Range(0, ToyModels.CarCount).Select(ToyModels.Car).Single(m => m.Name == name);
}
