using Jitter2.Collision;

namespace ToyDrive.Engine;

/// <summary>
/// The library's broad-phase filter: it sees every pair of overlapping bounding boxes of every
/// motion type, so trigger pairs are decided here (the narrow phase never sees kinematic–static pairs).
/// </summary>
internal sealed class TriggerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => world.FilterPair(proxyA, proxyB);
}
