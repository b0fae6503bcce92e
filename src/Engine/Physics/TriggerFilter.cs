using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace ToyDrive.Engine;

/// <summary>
/// The library's broad-phase filter: it sees every pair of overlapping bounding boxes of every
/// motion type, so trigger pairs are decided here (the narrow phase never sees kinematic–static pairs).
/// </summary>
internal sealed class TriggerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => world.FilterPair(proxyA, proxyB);

    /// <summary>
    /// The tree's own filter, asked once when two proxies first come near. Shapes of one body never
    /// meet, nor do two static colliders (moved by code or not): neither pushes the other and such a
    /// pair reports no trigger. Leaving them out keeps the houses, trees, road triangles and ground
    /// of a town from filling every step with pairs. A shape stays on one body while it is in the tree.
    /// </summary>
    public static bool MayInteract(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (a.RigidBody == b.RigidBody) return false;
        return a.RigidBody.Tag is not PhysicsBody { Owner: null } || b.RigidBody.Tag is not PhysicsBody { Owner: null };
    }
}
