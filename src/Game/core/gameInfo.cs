using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The per-scene game context (filled in by the road-network work).</summary>
public class gameInfo : Component
{
    public bool RoadLeft = true;
}
