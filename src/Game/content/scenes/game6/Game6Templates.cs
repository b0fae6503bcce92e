using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>
/// Templates of the toy room, one builder per kind, with the values the scene data sets:
/// <see cref="Cars"/> (every car model with a <see cref="Cars6"/>). Clone one with
/// <c>scene.Instantiate(template, position, rotation)</c> and call its component's Init at once.
/// </summary>
public static class Game6Templates
{
    public static Prefab[] Cars() =>
        Enumerable.Range(0, ToyModels.CarCount).Select(i => new Prefab("toy car " + i, scene => Car(scene, ToyModels.Car(i)))).ToArray();

    private static SceneObject Car(Scene scene, Model model)
    {
        var o = PlayTemplates.CarBody(scene, model);
        o.Add<Cars6>().Car_R = PlayTemplates.CarRadius(model);
        return o;
    }
}
