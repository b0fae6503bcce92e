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
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = fractionX * cam.OrthographicSize * cam.Aspect };
    }
}
