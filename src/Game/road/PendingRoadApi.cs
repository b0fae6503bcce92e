// Temporary stand-ins for the road pieces not landed yet; removed when they land.
using ToyDrive.Engine;

namespace ToyDrive.Game;

public class ControllerCreateRoad : Component
{
    public void MakeRoad(SceneObject go, _LineData _ld) { }
    public void allClear() { }
}

public class particle_touchLineRenderer : Component
{
    public void Init(gameInfo _ginfo, _LineData _ld, bool isLoop) { }
}

public class _DebugPointer : Component
{
    public void Init() { }
}
