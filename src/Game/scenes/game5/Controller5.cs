using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The maze game: a toy car driven along a freshly generated winding road with hanging walls and
/// cones, from the near field edge to the goal flag. Off the road the car falls and the "try again"
/// window opens; on the goal it rolls out and the "well done" window opens. Retry builds a new course.
/// </summary>
public partial class Controller5 : Component
{
    // scene references, set by the scene builder
    public Prefab[] preRoad = [];
    public Prefab[] Corns = [];
    public SceneObject? Goal;

    public gameInfo? ginfo;
    public LineManager5? lm;
    public ControllerCreateRoad5? creRoad;
}
