using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Keeps a cockpit piece at a fixed fraction of the overlay camera's half width, so the handle and
/// the pedals stay at the screen sides whatever the window's shape.
/// </summary>
public sealed class OverlayAnchorX : Component
{
    public Camera? cam;
    /// <summary>-1 the left edge, 0 the centre, 1 the right edge.</summary>
    public float fractionX;
    /// <summary>Size of the piece on a screen whose overlay is <see cref="referenceHalfWidth"/> wide each way; 0 keeps its size.</summary>
    public float baseScale;
    public float referenceHalfWidth = 8.89f;
    private int _screenVersion = -1;

    public override void Awake() => Place();

    public override void Update()
    {
        if (_screenVersion != Screen.Version) Place();
    }

    private void Place()
    {
        _screenVersion = Screen.Version;
        if (cam is null) return;
        var halfWidth = cam.OrthographicSize * cam.Aspect;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = fractionX * halfWidth };
        // on a narrow screen the pieces shrink with it, so the wheel and the pedals never overlap
        if (baseScale > 0) Transform.LocalScale = new System.Numerics.Vector3(baseScale * Math.Clamp(halfWidth / referenceHalfWidth, 0.4f, 1f));
    }
}
