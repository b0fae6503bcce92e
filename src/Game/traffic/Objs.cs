using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>A house or tree placed beside the roads (behaviour lands with the traffic work).</summary>
public class Objs : Component
{
    public gameInfo? ginfo;

    public virtual void Init(gameInfo _ginfo) => ginfo = _ginfo;
}
