using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Game.Content;
using ToyDrive.Tests.Scenes.Game3;
using ToyDrive.Tests.Scenes.Game4;

namespace ToyDrive.Tests.Scenes;

/// <summary>The crowds of cars in the police games draw in one slot each, the police lamp in its own.</summary>
public class CrowdCarsTests
{
    public static TheoryData<string> Scenes => [Game3Scene.Name, Game4Scene.Name];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryCar_DrawsItsPaintFromOneSlot_AndThePoliceLampFromSlotFour_InBothLooks(string scene)
    {
        var cars = scene == Game3Scene.Name ? new Game3Kit().ToDriving().C.cars : new Game4Kit().ToChase().C.cars;
        var police = ToyModels.Car(CarCatalog.PoliceIndex);
        var lampTriangles = police.Mesh.GetTriangles(Cars3.LampSlot).Length;
        Assert.True(lampTriangles > 0);
        foreach (var car in cars)
        {
            var view = car.Object.GetInChildren<MeshView>()!;
            var isPolice = car.Object.Name == police.Name;
            Assert.Equal(isPolice ? [0, Cars3.LampSlot] : [0], Drawn(view.Mesh!));
            Assert.Equal(isPolice ? [0, Cars3.LampSlot] : [0], Drawn(view.FarMesh!));
            Assert.Same(PaintJoin.Joined, view.Materials[0]);
            // the lamp keeps its own triangles, so the material the chase swaps in is what lights up
            if (isPolice) Assert.Equal(lampTriangles, view.Mesh!.GetTriangles(Cars3.LampSlot).Length);
        }
    }

    private static int[] Drawn(Mesh look) => Enumerable.Range(0, look.SubMeshCount).Where(s => look.GetTriangles(s).Length > 0).ToArray();
}
