using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>What <see cref="RoadScene.Begin{T}"/> made: the controller object, its game context and controller, and the scene's sound.</summary>
public readonly record struct RoadSceneStart<T>(SceneObject Ctrl, gameInfo Info, T C, Sounder Snd, SounderBgm Bgm)
    where T : PlaySceneController;
